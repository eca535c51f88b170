/*
 * Draws the shapes that groups of enemies fill on the board, as rows of text where # is a cell and
 * a dot is a gap. Each field passes its rows to Shape, which turns them into a grid and has the
 * outline and info box made from it once, when the class is first used. Groups gives these shapes
 * to its enemies, and Lessons reads the size of the boss's lock from Throne.
 */
using System.Runtime.CompilerServices;

namespace BRASK.Content;

public static class Shapes
{
    public static readonly ShapeConfig Pair = Shape(["##"]);

    public static readonly ShapeConfig Post = Shape(["#",
                                                     "#"]);

    public static readonly ShapeConfig Row = Shape(["###"]);

    public static readonly ShapeConfig Column = Shape(["#",
                                                       "#",
                                                       "#"]);

    public static readonly ShapeConfig Corner = Shape(["#.",
                                                       "##"]);

    public static readonly ShapeConfig Hook = Shape(["##",
                                                     ".#"]);

    public static readonly ShapeConfig Square = Shape(["##",
                                                       "##"]);

    public static readonly ShapeConfig Tee = Shape(["###",
                                                    ".#."]);

    public static readonly ShapeConfig Step = Shape([".##",
                                                     "##."]);

    public static readonly ShapeConfig Boot = Shape(["#.",
                                                     "#.",
                                                     "##"]);

    public static readonly ShapeConfig Cup = Shape(["#.#",
                                                    "###"]);

    public static readonly ShapeConfig Wall = Shape(["####",
                                                     "####"]);

    public static readonly ShapeConfig Tower = Shape(["##",
                                                      "##",
                                                      "##",
                                                      "##"]);

    /// <summary>What every boss and its placeholder fill.</summary>
    public static readonly ShapeConfig Throne = Shape(["###",
                                                       "###"]);

    /// <summary>
    /// The compiler fills in name with the field being set, so Tee arrives as "Tee", and renaming a
    /// field changes the name that ShapeArt is given. Call this from a field's initializer without
    /// a name, and pad short rows with dots, as Tee does with .#. under ###, so that the rows stay
    /// equally long.
    /// </summary>
    private static ShapeConfig Shape(string[] rows, [CallerMemberName] string name = "")
    {
        var drawing = new GridDrawing(rows);
        var mask = new GridArray(drawing);
        return new ShapeConfig
        {
            Drawing = drawing,
            Outline = ShapeArt.Outline(name, mask),
            InfoBox = ShapeArt.Plate(name, mask),
        };
    }
}
