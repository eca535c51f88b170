namespace BRASK.Content;

public static partial class Ui
{
    /// <summary>A row of three stars around the box's centre, for which one winged star stands at the top level.</summary>
    public static LevelStarDisplay AddStars(this SceneObject box, float scale = 1)
    {
        const float Pitch = 44;
        return box.Add(new LevelStarDisplay
        {
            SmallStars = [AddSmall(-Pitch), AddSmall(0), AddSmall(Pitch)],
            BigStar = AddStar(box.AddBox("BigStar", 0, 0, 0, 0), "ui/star-big"),
        });

        Star AddSmall(float x) => AddStar(box.AddPicture("ui/star-empty", x * scale, 0, scale).Owner, "ui/star");

        Star AddStar(SceneObject place, string art) => place.Add(new Star
        {
            NormalStar = place.AddPicture(art, scale: scale).Owner,
            PreviewStar = place.AddPicture($"{art}-preview", scale: scale).Owner,
        });
    }
}
