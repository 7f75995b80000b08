namespace Desktop.Tests;

public static class RepoRoot
{
    /// <summary>The checkout the tests were built from (the folder holding the solution file).</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShadowStrike.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("ShadowStrike.slnx not found above the test folder.");
    }
}
