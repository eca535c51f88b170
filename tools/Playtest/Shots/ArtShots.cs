/*
 * Lays out two sheets without playing a game: one with text in several sizes and styles, one with
 * all the sprites in a grid. Both go through Take, which builds a sandbox scene with a common
 * background, lets the caller fill the sheet, and steps once before the picture.
 */
namespace BRASK.Playtest;

/// <summary>Specimen sheets of the lettering and the small pictures.</summary>
internal sealed class ArtShots : IShotScript
{
    public void Run(Album album)
    {
        Take(album, "lettering", AddLettering);
        Take(album, "art", AddPictures);
    }

    private static void Take(Album album, string name, Action<SceneObject> fill)
    {
        using var game = Driver.Sandbox(scene =>
        {
            SceneObject sheet = scene.Add("Sheet").Add(new Canvas()).Owner;
            sheet.AddFill("Ground").Add(new Image { Color = Palette.Water });
            sheet.AddFill("Pattern").Add(new RawImage(Art.Get("ui/pattern"))
            {
                UvRect = new Rect(new Vector2(0.3f), new Vector2(4, 7.1f)),
                Color = Color.White.WithAlpha(0.5f),
            });
            // The content is added after the ground and the pattern, which are its backdrop.
            fill(sheet);
        });
        album.Take(game.Step(), name);
    }

    private static void AddLettering(SceneObject sheet)
    {
        const string Sentence = "Quick wizards vex 12 jumpy goblins: <b>bold</b>, <color=#C03050>+25%</color> "
            + "<sprite name=\"ui/coin\"> (if they're frozen)!";
        // Sorts the font's characters, leaves out the lowest and cuts the others into rows of 16.
        // The spaces that join the rows give the wrapping labels places to break.
        IEnumerable<char[]> rows = Lettering.Font.Glyphs.Keys.Order().Skip(1).Chunk(16);
        string letters = string.Join(' ', rows.Select(row => new string(row)));

        AddText(800, 200, new Label(Lettering.Font, "Victory!") { Size = 110, Outline = Palette.Ink });
        AddText(430, 520, new Label(Lettering.Font, letters) { Size = 48, Wraps = true, Outline = Palette.Ink });
        sheet.AddBox("Paper", 0, -400, 1040, 1080).Add(new Image(Art.Get("ui/panel")));
        AddText(-130, 480, new Label(Lettering.Font, letters) { Size = 44, Wraps = true, Color = Palette.Ink });
        foreach ((int size, int y) in new[] { (32, -480), (24, -620), (19, -720), (15, -800) })
            AddText(y, 140, new Label(Lettering.Font, Sentence) { Size = size, Wraps = true, Color = Palette.Ink });

        // The width of 980 leaves 30 units on either side within the paper's 1040.
        void AddText(float y, float height, Label label) => sheet.AddBox("Text", 0, y, 980, height).Add(label);
    }

    private static void AddPictures(SceneObject sheet)
    {
        const int Columns = 9;
        const float Cell = Screen.Width / Columns;
        foreach ((int i, Sprite sprite) in Art.All.OrderBy(sprite => sprite.Name).Index())
        {
            // Counts cells from the top left corner, with y going down. Sprite 10, for example, is
            // in column 1 of row 1, so its centre is at (1.5, -1.5) cells. The next line shifts
            // this by half a screen, since boxes are placed from the middle.
            Vector2 place = new Vector2(i % Columns + 0.5f, -(i / Columns) - 0.5f) * Cell;
            // Taking 6 off the cell's size leaves a gap between neighbours. Only sprites without a
            // border are made to keep their proportions.
            sheet.AddBox(sprite.Name, place.X - Screen.Width / 2, place.Y + Screen.Height / 2, Cell - 6, Cell - 6)
                .Add(new Image(sprite) { KeepsAspect = sprite.Border == default });
        }
    }
}
