namespace BRASK.Playtest;

/// <summary>The notice that progress is not saved, over each kind of screen, on a disk that refuses to write.</summary>
internal sealed class SaveNoticeShots : IShotScript
{
    public void Run(Album album)
    {
        using (Play tutorial = OnFullDisk(null))
        {
            album.Take(tutorial, "unsaved-tutorial");
            var journey = new TutorialJourney(tutorial);
            journey.MoveUntil(() => !journey.WaitForHand() && tutorial.IsIn<SelectCardState>());
            album.Take(tutorial.Wait(2), "unsaved-tutorial-cards");
        }

        using Play game = OnFullDisk(new SaveFile { World = 1, Level = 2, Stage = 1, Coins = 12_345 });
        album.Take(game, "unsaved-menu");
        album.Take(game.EnterLevel().Wait(1.5f), "unsaved-cards");
        album.Take(game.Pick().Wait(1.5f), "unsaved-arranging");
        album.Take(game.StartFight().Wait(2.5f), "unsaved-fight");
    }

    // The notice names the folder, so the pictures need one whose name is the same every run.
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "brask-shots", "Brask");

    private static Play OnFullDisk(SaveFile? save)
    {
        var game = new Play(folder: Folder) { IsExpectedError = error => error.Contains(FlakyStorage.FailureMessage) };
        if (save is not null)
            SaveFile.Write(game.Host.Disk, save.ToJson());
        game.Host.Disk.Fails = _ => true;
        return game.Launch();
    }
}
