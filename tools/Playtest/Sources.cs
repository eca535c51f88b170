namespace BRASK.Playtest;

/// <summary>The game's sources that this tool was built from.</summary>
internal static class Sources
{
    /// <summary>The folder above this tool that holds the solution, if there is one.</summary>
    public static string? Root()
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Brask.slnx")))
            root = root.Parent;
        return root?.FullName;
    }
}
