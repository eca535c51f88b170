/*
 * Turns a level number into the states of a row of small stars and one big star, and separately
 * switches sets of scene objects by number. SetLevel stores the level and PreviewLevel lays
 * another over it; both redraw through UpdateDisplay, which gives each star a state that the star
 * applies to its own objects.
 */
namespace BRASK.Units;

/// <summary>Shows levels 0 to 2 as one to three small stars, and the top level as one big star.</summary>
public sealed class LevelStarDisplay : Component
{
    private const int TopLevel = 3;

    private int _currentLevel;

    public required Star[] SmallStars { get; init; }
    public required Star BigStar { get; init; }

    public void SetLevel(int level)
    {
        _currentLevel = Math.Clamp(level, 0, TopLevel);
        // No star has index -1, so this redraw also ends a preview.
        UpdateDisplay(_currentLevel, -1);
    }

    /// <summary>
    /// The stored level stays as it was, so a later SetLevel or preview starts from the real one.
    /// </summary>
    public void PreviewLevel(int previewLevel) => UpdateDisplay(_currentLevel, previewLevel);

    private void UpdateDisplay(int level, int preview)
    {
        bool showsBigStar = level == TopLevel || preview == TopLevel;
        BigStar.SetState(showsBigStar ? StateOf(TopLevel) : Star.StarState.Hided);
        for (int i = 0; i < SmallStars.Length; i++)
            SmallStars[i].SetState(showsBigStar ? Star.StarState.Hided : StateOf(i));

        // An earned star wins over a previewed one. With level 0 and preview 2, star 0 is active,
        // star 1 disabled and star 2 in preview.
        Star.StarState StateOf(int starLevel) =>
            starLevel <= level ? Star.StarState.Active
            : starLevel == preview ? Star.StarState.Preview
            : Star.StarState.Disabled;
    }
}

public sealed class Star : Component
{
    public enum StarState
    {
        Hided = 0,
        Disabled = 1,
        Active = 2,
        Preview = 3,
    }

    public required SceneObject NormalStar { get; init; }
    public SceneObject? PreviewStar { get; init; }
    public StarState State { get; private set; }

    public void SetState(StarState state)
    {
        State = state;
        Owner.SetActive(state != StarState.Hided);
        if (state == StarState.Hided)
            return;

        NormalStar.SetActive(state == StarState.Active);
        PreviewStar?.SetActive(state == StarState.Preview);
    }
}

/// <summary>Switches objects on and off by a number.</summary>
public sealed class StarContainer : Component
{
    public required Star[] Stars { get; init; }

    public void Select(int level)
    {
        Star star = Stars[Math.Clamp(level, 0, Stars.Length - 1)];
        foreach (SceneObject shown in star.ToEnable)
            shown.SetActive(true);
        // Runs last, so an object in both lists ends up hidden.
        foreach (SceneObject hidden in star.ToDisable)
            hidden.SetActive(false);
    }

    public readonly record struct Star(SceneObject[] ToEnable, SceneObject[] ToDisable);
}
