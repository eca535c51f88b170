/*
 * Builds a pen of discs once, then advances it by one fixed step per call, so that the cost of
 * plain physics can be timed beside the game's frames.
 */
using nkast.Aether.Physics2D.Dynamics;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace BRASK.Playtest;

/// <summary>The yardstick: a board's worth of discs piled up in a pen, with only the physics library.</summary>
internal sealed class BareCrowd
{
    private const int Columns = 8;

    private readonly World _world = new(new NativeVector(0, -10));

    public BareCrowd()
    {
        float radius = Physique.Ordinary.Radius;
        float width = (2 * Columns + 1) * radius;
        _world.CreateEdge(new(0, 0), new(width, 0));
        _world.CreateEdge(new(0, 0), new(0, 2 * width));
        _world.CreateEdge(new(width, 0), new(width, 2 * width));
        for (int i = 0; i < HeaviestFight.FullBoard; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            // Measured in radii: even rows have centres from 1 to 15 and odd rows from 2 to 16,
            // which just fits the pen's width of 17.
            var place = new NativeVector(2 * column + row % 2 + 1, 2 * row + 1);
            Body body = _world.CreateCircle(radius, 1, place * radius, BodyType.Dynamic);
            (body.FixedRotation, body.SleepingAllowed) = (true, false);
        }
    }

    public void Step() => _world.Step(Time.FixedStep);
}
