/*
 * Fills a card's labels and images from one Data value and reports clicks with that same value.
 * Init stores the data and the callback first, then paints rarity, enemy, shape, element and
 * damage, leaves the ability's part to UpdateAbility and hooks up the button. Calling Init again
 * turns the view into another card.
 */
using Tamrik.Viewports;

namespace BRASK.Cards;

/// <summary>One card: the enemy group that it brings and the ability that it grants.</summary>
public sealed class CardView : Component
{
    private Data _data;
    private Action<Data>? _onClick;

    public required Label RarityText { get; init; }
    public required ButtonBehaviour Button { get; init; }
    public required Background BackgroundImages { get; init; }
    public required Image EnemyIcon { get; init; }
    public required Label DamageText { get; init; }
    public required Image Element { get; init; }
    public required ShapeViewUI ShapeView { get; init; }
    public required LevelStarDisplay StarDisplay { get; init; }
    public required Label AbilityName { get; init; }
    public required Label AbilityDescription { get; init; }
    public required Image AbilityIcon { get; init; }
    public required Image AbilityFrame { get; init; }

    public Data Card => _data;

    public void Init(Data data, Action<Data>? onClick)
    {
        _data = data;
        _onClick = onClick;

        CardConfig look = data.cardConfig;
        RarityText.Text = look.RarityName;
        BackgroundImages.bg.Color = look.Background.bg;
        BackgroundImages.gradient.Color = look.Background.gradient;
        BackgroundImages.glow.Color = look.Background.glow;
        EnemyIcon.Sprite = data.group.Config.Enemy.Icon;
        ShapeView.Init(data.group.Config.Shape.Array);
        Element.Sprite = data.element.Icon;
        DamageText.Text = $"{Maths.RoundToInt(data.group.TotalDamage)}";
        DamageText.Color = look.Color;
        // The rarity's number, from 0 for COMMON to 3 for LEGENDARY, which CardService also gives
        // the group as its level.
        StarDisplay.SetLevel((int)look.Rarity);
        UpdateAbility(data.abilityConfig);
        Button.Init(OnClick);
    }

    public void ToggeInteractable(bool interactable) => Button.SetInteractive(interactable);

    /// <summary>
    /// Takes the frame's colour from _data, so Init must store the data before calling this. With a
    /// null config the ability's texts, icon and frame keep what they showed before.
    /// </summary>
    private void UpdateAbility(BaseAbilityConfig? config)
    {
        if (config is null)
            return;

        AbilityName.Text = config.Name;
        AbilityDescription.Text = config.Description;
        AbilityIcon.Sprite = config.Icon;
        AbilityFrame.Color = _data.element.Color;
    }

    /// <summary>
    /// Reads _data at the moment of the click; without a callback the click does nothing.
    /// </summary>
    private void OnClick() => _onClick?.Invoke(_data);

    public readonly record struct Background(Image bg, Image gradient, Image glow);

    /// <summary>One card: a group that is made but not yet placed, and the ability that comes with it.</summary>
    public readonly record struct Data(
        GroupData group, ElementConfig element, CardConfig cardConfig, BaseAbilityConfig abilityConfig)
    {
        /// <summary>A fixed cell for the group; only a tutorial's cards have one.</summary>
        public Vector2Int? coords { get; init; }
    }
}
