namespace BRASK.Content;

/// <summary>Fills the window between the launch and the first scene, which has no loading screen.</summary>
public static class TitleCard
{
    public static void AddTo(Scene run)
    {
        SceneObject card = run.Add("TitleCard");
        card.Add(new Canvas());
        card.AddFill("Ground").Add(new Image { Color = Palette.Ink });
        card.AddPicture("ui/logo", 0, 150, 1.1f);
        run.StartRoutine(Leave());

        IEnumerator<Wait> Leave()
        {
            yield return Wait.Until(() => Scene.Current != run);
            card.Destroy();
        }
    }
}
