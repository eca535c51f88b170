namespace BRASK.Content;

public static partial class Ui
{
    /// <summary>Three small stars from left to right, and the big star in their middle.</summary>
    /// <param name="hasSockets">Whether a small star that is not lit shows as a dark one.</param>
    public static LevelStarDisplay AddStars(this SceneObject box, float scale, float step, bool hasSockets = false)
    {
        return box.Add(new LevelStarDisplay
        {
            SmallStars = [.. Enumerable.Range(-1, 3).Select(place => AddStar("ui/star", place * step, hasSockets))],
            BigStar = AddStar("ui/star-big", 0, hasSocket: false),
        });

        Star AddStar(string art, float x, bool hasSocket)
        {
            SceneObject star = box.AddBox("Star", x, 0, 0, 0);
            if (hasSocket)
                star.AddPicture("ui/star-empty", scale: scale);
            return star.Add(new Star
            {
                NormalStar = star.AddPicture(art, scale: scale).Owner,
                PreviewStar = star.AddPicture($"{art}-preview", scale: scale).Owner,
            });
        }
    }
}
