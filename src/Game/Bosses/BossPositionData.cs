/*
 * Carries the placeholder's anchor through a save as the values x and y, which GetObjectData
 * writes and Read turns into a new object, so both must use the same names.
 */
using Tamrik.DataService;

namespace BRASK.Bosses;

/// <summary>The saved anchor of the boss's placeholder; (-1, -1) while there is none.</summary>
public sealed class BossPositionData : ISavable<BossPositionData>
{
    public int ChestX { get; private set; } = -1;
    public int ChestY { get; private set; } = -1;

    public static BossPositionData Read(NamedValues values) =>
        new() { ChestX = values["x"].AsInt(), ChestY = values["y"].AsInt() };

    public void SetPosition(int x, int y) => (ChestX, ChestY) = (x, y);

    public void GetObjectData(NamedValues values) => values.Add("x", ChestX).Add("y", ChestY);
}
