namespace BRASK.Content;

/// <summary>The layers that queries and contacts tell objects apart by.</summary>
public static class Layers
{
    public const int Edge = LayerMask.UnqueriedLayer;
    public const int Interface = 5;
    public const int Draggable = 6;
    public const int Slot = 7;
    public const int Enemy = 8;
    public const int Hero = 9;
    public const int Bullet = 10;
}

/// <summary>What is drawn over what, from the back.</summary>
public static class DrawOrders
{
    public static readonly DrawOrder Ground = new(0);
    public static readonly DrawOrder Scenery = new(1);
    public static readonly DrawOrder Dimmer = new(2);
    public static readonly DrawOrder Board = new(3);
    public static readonly DrawOrder Shapes = new(4);
    public static readonly DrawOrder GroundEffects = new(5);
    public static readonly DrawOrder Shadows = new(6);
    public static readonly DrawOrder Units = new(7, ByHeight: true);
    public static readonly DrawOrder Barricade = new(8);
    public static readonly DrawOrder Hero = new(9);
    public static readonly DrawOrder Effects = new(10);
    public static readonly DrawOrder Widgets = new(11);

    // Screen canvases, which are always in front of the world.
    public static readonly DrawOrder Hud = new(20);
    public static readonly DrawOrder Cards = new(21);
    public static readonly DrawOrder TutorialOverlay = new(22);
    public static readonly DrawOrder TutorialWindows = new(23);
    public static readonly DrawOrder Popups = new(24);
    public static readonly DrawOrder SoundSwitch = new(25);
    public static readonly DrawOrder Loading = new(26);

    // Says that progress is not being saved, over everything.
    public static readonly DrawOrder SaveNotice = new(27);
}
