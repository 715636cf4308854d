namespace Workbench;

/// <summary>What a kill may leave in the data folder, and what the start after it must have done with that.</summary>
static class Leftovers
{
    /// <summary>
    /// A write that a kill cut short leaves its unfinished file, which the next start must take away: it holds what never
    /// became the file, and that of a picture, whose number is not used again, would stay for ever. Files set aside as
    /// damaged stay, as they always do.
    /// </summary>
    public static bool AreMended(string dataFolder)
    {
        var left = Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories).Where(StoredFiles.IsUnfinished).ToList();
        foreach (string path in left)
            Console.Error.WriteLine($"The start after the kill left {Path.GetRelativePath(dataFolder, path)}");
        return left.Count == 0;
    }
}
