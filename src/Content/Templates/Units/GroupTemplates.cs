/*
 * Builds the draggable enemy group that stands on the board, along with the particle effects it
 * plays. The Group template makes the press area and the nodes for badges and timer first, because
 * the shape, the info and the group component are all handed references to them. The Add methods
 * each fill one child node and return the component that EnemyGroup keeps. Effects are passed as
 * templates, not as emitters already in the scene, and ParticleParent gives them a node of their
 * own.
 */
using Tamrik.Audio.Sounds;
using Tamrik.Timers;
using Valdrin.DragService;
using static BRASK.Content.EffectStyles;

namespace BRASK.Content;

/// <summary>An enemy group on the board, whose own units are cells.</summary>
public static class GroupTemplates
{
    private static readonly Template<ParticleEmitter> Dust = Effect("Dust", () => Once(
        Debris("puff", 3) with { Offset = new Vector2(0, -0.3f), Speed = (1.5f, 2.5f), Scale = (0.4f, 0.6f) }));

    private static readonly Template<ParticleEmitter> Promotion = Effect("Promotion", () => Once(
        Flash("ring", 0.4f) with { Color = Palette.Gold, Scale = 0.7f },
        Debris("twinkle", 5) with { Color = Palette.Gold }));

    /// <summary>
    /// With a rate of 0 nothing streams out; the burst of 1 gives a single arrow for the whole
    /// effect.
    /// </summary>
    private static readonly Template<ParticleEmitter> Wilting = Effect("Wilting", () => Once(
        Rising("arrow-down", rate: 0, Vector2.Zero) with
        {
            Burst = 1,
            Direction = 270,
            Lifetime = 0.7f,
            Color = Palette.Plant,
        }));

    /// <summary>
    /// The leaving effect: a ring, puffs and rising twinkles in one tint. Only AddDeparture uses
    /// it, and there the cue's glow takes the same Palette.Epic, so change the colours together.
    /// </summary>
    private static readonly Template<ParticleEmitter> Vanishing = Effect("Vanishing", () => Once(
        Flash("ring", 0.45f) with { Color = Palette.Epic, Scale = 0.9f },
        Debris("puff", 4) with { Speed = (1.5f, 2.5f), Scale = (0.5f, 0.8f), Color = Palette.Epic.WithAlpha(0.8f) },
        Rising("twinkle", rate: 0, new Vector2(0.6f)) with
        {
            Burst = 4,
            Lifetime = (0.5f, 0.8f),
            Speed = (1, 1.6f),
            Color = Palette.Epic,
        }));

    public static readonly Template<EnemyGroup> Group = new("Group", root =>
    {
        // One collider serves both dragging and the shape: DraggableComponent gets it here and
        // AddShape passes it on as Shape.PolygonCollider. Giving either its own would let the area
        // that can be pressed drift from the shape.
        PolygonCollider2D collider = root.AddPressArea(Layers.Draggable);
        root.Add(new DraggableComponent { Collider2D = collider });
        // These two nodes are siblings of Info and not children of it, so the group can hold them
        // as TopInfo and ElementInfo apart from the damage badge. AddInfo still fills them, so
        // they must exist before it is called.
        SceneObject topInfo = root.AddChild("Synergies");
        SceneObject elementInfo = root.AddChild("Element");
        // The variable holds the Fill box inside the canvas, not the canvas, so the filled image
        // and the TimerFilled that drives it share one object.
        SceneObject timer = root.AddWorldCanvas("MergeTimer").AddBox("Fill", 0, 0, 90, 14);

        return root.Add(new EnemyGroup
        {
            Shape = AddShape(root.AddChild("Shape"), collider),
            PlaceParticle = Dust,
            UpgradeParticle = Promotion,
            DowngradeParticle = Wilting,
            ParticleParent = root.AddChild("Particles").Transform,
            Info = AddInfo(root.AddChild("Info"), topInfo, elementInfo),
            TopInfo = topInfo,
            ElementInfo = elementInfo,
            GroupHealth = AddHealthBar(root.AddChild("Health")),
            Timer = timer.Add(new TimerFilled { Image = timer.AddPill(Palette.Epic) }),
            Departure = AddDeparture(root.AddChild("Departure")),
        });
    });

    private static Shape AddShape(SceneObject node, PolygonCollider2D collider)
    {
        // Backing, Plate and Rim get sprite renderers without a sprite here; only the plate's tint
        // is set, at 42 percent white.
        node.DrawOrder = DrawOrders.Shapes;
        SceneObject outline = node.AddChild("Outline");
        return node.Add(new Shape
        {
            PolygonCollider = collider,
            Outline = outline.Add(new ShapeOutline
            {
                Backing = outline.AddChild("Backing").Add(new SpriteRenderer()),
                InfoBoxes = outline.AddChild("Plate")
                    .Add(new SpriteRenderer { Material = { Tint = Color.White.WithAlpha(0.42f) } }),
                Renderer = outline.AddChild("Rim").Add(new SpriteRenderer()),
            }),
            View = BoardTemplates.AddCells(node),
            HighlightColor = Color.Hex(0xFFE81F),
            UpgradeColor = Palette.Epic,
        });
    }

    /// <summary>
    /// Each box stands on the middle of one cell, 120 units wide, of which 108 are drawn; a badge keeps within 52 of
    /// the middle, so that it stays on its own group and inside the board's frame, whatever the shape.
    /// </summary>
    private static EnemyGroupInfo AddInfo(SceneObject info, SceneObject topInfo, SceneObject elementInfo)
    {
        SceneObject damageBox = info.AddWorldCanvas("Damage");
        // Centred at -24, -36 and 56 by 32, so it spans -52 to 4 across and -52 to -20 down:
        // exactly on the limit of 52. Widening it means moving it towards the middle.
        SceneObject pill = damageBox.AddBox("Pill", -24, -36, 56, 32);
        pill.AddPill(Palette.Ink);

        // The arrows and the element badge get canvases under their own nodes, so each can be
        // placed or hidden without the damage pill, yet EnemyGroupInfo holds the transforms of all
        // three.
        SceneObject topBox = topInfo.AddWorldCanvas("Arrows");
        SceneObject elementBox = elementInfo.AddWorldCanvas("Badge");

        return info.Add(new EnemyGroupInfo
        {
            RectTransform = damageBox.Transform,
            Damage = pill.AddFill("Number", 4).AddText("", 22),
            TextColorOnSinergy = Palette.Plant,
            FullSinergyColor = Palette.Gold,
            UpgradeColor = Color.Hex(0x7DF0FF),
            StarDisplay = damageBox.AddBox("Stars", 25, -35, 0, 0).AddStars(scale: 0.54f, step: 13),
            TopInfobox = topBox.Transform,
            Arrows = AddArrows(topBox),
            ElementInfobox = elementBox.Transform,
            ElementIndicator = elementBox.AddBox("Icon", 31, 31, 40, 40).AddIcon(),
        });
    }

    /// <summary>An arrow for each neighbour that weakens the group.</summary>
    private static StarContainer AddArrows(SceneObject box)
    {
        // One chevron for each possible connection, stacked downwards in steps of 14 from a height
        // of 38. A larger MaxConnections lengthens the column towards the damage pill.
        var arrows = new SceneObject[GroupData.MaxConnections];
        for (int i = 0; i < arrows.Length; i++)
            arrows[i] = box.AddPicture("ui/chevron", -33, 38 - 14 * i).Owner;

        // One state more than there are arrows, since showing none is a state too. The index is
        // the number shown: with three arrows, state 0 disables all three, state 1 enables the
        // first and disables two, and state 3 disables nothing. Each state names every arrow, so
        // any state can follow any other without leftovers.
        var states = new StarContainer.Star[arrows.Length + 1];
        for (int count = 0; count < states.Length; count++)
            states[count] = new StarContainer.Star(ToEnable: arrows[..count], ToDisable: arrows[count..]);
        return box.Add(new StarContainer { Stars = states });
    }

    private static DepartureCue AddDeparture(SceneObject node)
    {
        node.DrawOrder = DrawOrders.Effects;
        return node.Add(new DepartureCue
        {
            Burst = Vanishing,
            Sound = node.Add(new AbilitySoundHandler { Sound = SoundEnum.BANISH }),
            Glow = Palette.Epic,
        });
    }

    private static GroupHealthDisplay AddHealthBar(SceneObject node)
    {
        // The bar is 108 wide, the drawn width of one cell, so it fits even a group of a single
        // cell.
        SceneObject bar = node.AddWorldCanvas("Canvas", 0, 0.2f).AddBox("Bar", 0, 0, 108, 30);
        return node.Add(new GroupHealthDisplay
        {
            Slider = bar.AddBar(Palette.Danger, showsAnyValue: true),
            HealthText = bar.AddFill("Amount").AddTitle("", 21),
            Bar = bar.Rect,
            Offset = new Vector2(0, 0.34f),
        });
    }

    /// <summary>
    /// Calls make inside the build function, so the styles are worked out when an effect is built
    /// and not when the static fields are set. The draw order lifts the effect to the layer shared
    /// with the other effects.
    /// </summary>
    private static Template<ParticleEmitter> Effect(string name, Func<ParticleEmitter> make) => new(name, root =>
    {
        root.DrawOrder = DrawOrders.Effects;
        return root.Add(make());
    });
}
