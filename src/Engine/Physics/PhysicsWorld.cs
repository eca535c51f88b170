using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// Steps the bodies and answers overlap queries. Queries read the transforms rather than the simulation, so they see
/// every object where it is now, and they list colliders in the order these were made.
/// </summary>
public sealed class PhysicsWorld
{
    private static readonly Comparer<Collider2D> ById = Comparer<Collider2D>.Create((a, b) => a.Id.CompareTo(b.Id));

    private readonly World _world = new(NativeVector.Zero);
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Body2D> _bodies = [];
    private readonly List<(Collider2D Own, Collider2D Other)> _contacts = [];
    private readonly List<Collider2D> _found = [];

    // Units walk by their transforms, so only the position passes keep a crowd from sinking into itself. They stop
    // as soon as nothing overlaps.
    private SolverIterations _iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 30,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
    };

    internal PhysicsWorld() => _world.ContactManager.BeginContact += OnBeginContact;

    public static PhysicsWorld Current => Runtime.Current.Physics;

    /// <summary>The first collider at the point, if any.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask mask) =>
        FindInCircle(point, 0, mask) is [var first, ..] ? first : null;

    public Collider2D[] OverlapCircle(Vector2 center, float radius, LayerMask mask) =>
        [.. FindInCircle(center, radius, mask)];

    /// <summary>Fills as much of the buffer as there are hits, without allocating, and returns how much.</summary>
    public int OverlapCircle(Vector2 center, float radius, LayerMask mask, Collider2D[] buffer) =>
        Fill(buffer, FindInCircle(center, radius, mask));

    public Collider2D[] OverlapBox(Vector2 center, Vector2 size, LayerMask mask) =>
        [.. FindInBox(Rect.Around(center, size), mask)];

    /// <inheritdoc cref="OverlapCircle(Vector2, float, LayerMask, Collider2D[])"/>
    public int OverlapBox(Vector2 center, Vector2 size, LayerMask mask, Collider2D[] buffer) =>
        Fill(buffer, FindInBox(Rect.Around(center, size), mask));

    internal void Add(Collider2D collider) => _colliders.Insert(~_colliders.BinarySearch(collider, ById), collider);

    internal void Remove(Collider2D collider)
    {
        _colliders.Remove(collider);
        _found.Clear();
    }

    internal void Add(Body2D body) => _bodies.Add(body);

    internal void Remove(Body2D body) => _bodies.Remove(body);

    internal void Step()
    {
        if (_bodies.Count == 0)
            return;

        foreach (Collider2D collider in _colliders)
            collider.BeforeStep(_world);
        foreach (Body2D body in _bodies)
            body.BeforeStep(_world);

        _world.Step(Time.FixedStep, ref _iterations);

        foreach (Body2D body in _bodies)
            body.AfterStep();
        foreach ((Collider2D Own, Collider2D Other) contact in _contacts)
            Log.Guard(contact, static pair => pair.Own.RaiseContact(pair.Other));
        _contacts.Clear();
    }

    private static bool IsSeen(Collider2D collider, LayerMask mask) =>
        mask.Contains(collider.Owner.Layer) && collider.IsPresent;

    private static int Fill(Collider2D[] buffer, List<Collider2D> found)
    {
        int count = Math.Min(found.Count, buffer.Length);
        found.CopyTo(0, buffer, 0, count);
        return count;
    }

    private List<Collider2D> FindInBox(Rect box, LayerMask mask)
    {
        _found.Clear();
        foreach (Collider2D collider in _colliders)
        {
            if (IsSeen(collider, mask) && collider.Overlaps(box))
                _found.Add(collider);
        }

        return _found;
    }

    private List<Collider2D> FindInCircle(Vector2 center, float radius, LayerMask mask)
    {
        _found.Clear();
        foreach (Collider2D collider in _colliders)
        {
            if (IsSeen(collider, mask) && collider.Overlaps(center, radius))
                _found.Add(collider);
        }

        return _found;
    }

    // The simulation is locked while it reports, so listeners are told after the step.
    private bool OnBeginContact(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        if (!a.HasListeners && !b.HasListeners || TouchElsewhere(contact))
            return true;

        if (a.HasListeners)
            _contacts.Add((a, b));
        if (b.HasListeners)
            _contacts.Add((b, a));
        return true;
    }

    /// <summary>A concave collider is made of several pieces, but starts to touch another only once.</summary>
    private static bool TouchElsewhere(Contact contact)
    {
        (object a, object b) = (contact.FixtureA.Tag, contact.FixtureB.Tag);
        for (ContactEdge? edge = contact.FixtureA.Body.ContactList; edge is not null; edge = edge.Next)
        {
            (object, object) pair = (edge.Contact.FixtureA.Tag, edge.Contact.FixtureB.Tag);
            if (edge.Contact != contact && edge.Contact.IsTouching && (pair == (a, b) || pair == (b, a)))
                return true;
        }

        return false;
    }
}

internal static class NativePhysics
{
    public static NativeVector ToNative(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromNative(this NativeVector vector) => new(vector.X, vector.Y);

    public static void MoveTo(this Body body, Vector2 position, float radians)
    {
        NativeVector target = position.ToNative();
        if (body.Position != target || body.Rotation != radians)
            body.SetTransformIgnoreContacts(ref target, radians);
    }
}
