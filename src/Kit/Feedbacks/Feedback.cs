namespace Tamrik.Feedbacks;

/// <summary>One tweened effect on its own object. Playing it again does not stop an earlier play.</summary>
public abstract class Feedback : Component
{
    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Keeps its own duration when a caller or a group passes another.</summary>
    public bool OverrideDuration { get; init; } = true;

    public abstract void Do();

    public void Do(float duration)
    {
        if (!OverrideDuration)
            Duration = duration;
        Do();
    }

    public virtual IEnumerator<Wait> WaitDo()
    {
        yield return Wait.NextFrame;
    }
}

/// <summary>Plays several feedbacks together.</summary>
public sealed class FeedbackGroup : Feedback
{
    public List<Feedback> Feedbacks { get; init; } = [];

    public override void Do()
    {
        foreach (Feedback feedback in Feedbacks)
            feedback.Do(Duration);
    }

    protected override void OnValidate() => Feedbacks.RemoveAll(feedback => feedback == this);
}
