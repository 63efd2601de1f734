namespace Emberholt.LocalServer.Hosting;

/// <summary>Where the launchers keep their files unless told otherwise.</summary>
public static class UserFolder
{
    public static string Named(string name) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Emberholt",
        name);
}
