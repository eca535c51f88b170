/*
 * Lays out a temporary folder as one kind of player would have it, runs a whole rehearsal over it
 * and requires that the rehearsal ended and left the files byte for byte alike. The snapshot is
 * taken after the save is written and before the rehearsal starts, so a difference can come only
 * from the rehearsal.
 */
using BRASK.Desktop;
using BRASK.Playtest;

namespace Tests.DesktopTests;

public class RehearsalTests
{
    public static TheoryData<string, SaveFile?> Players => new()
    {
        { "first start", null },
        { "back at the menu", new SaveFile() },
        { "in a level, a few stages from its end", new SaveFile { Stage = 2 } },
        { "in a level, at its last stage", new SaveFile { Stage = Worlds.All[0].Levels[1].Stages.Length - 1 } },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_rehearsal_goes_through_the_next_popup_and_leaves_the_players_files_as_they_were(string _, SaveFile? save)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brask-");
        try
        {
            var player = new Storage(folder.FullName);
            if (save is not null)
                BRASK.Playtest.SaveFile.Write(player, save.ToJson());
            Dictionary<string, byte[]> before = Files(folder);

            Rehearsal rehearsal = Rehearsal.Play(player);

            Assert.True(rehearsal.IsOver, $"not back at the menu after {rehearsal.RealTime:F0} s");
            Assert.Equal(before, Files(folder));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Reads the files directly in the folder, not those in subfolders. Keys are names, so an added
    /// or missing file fails the comparison too.
    /// </summary>
    private static Dictionary<string, byte[]> Files(DirectoryInfo folder) =>
        folder.EnumerateFiles().ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
}
