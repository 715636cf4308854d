using Desktop;
using Zephlor.Pebblo;

try
{
    var setup = PebbloGame.Setup(PebbloGame.UserDataFolder) with { Seed = Random.Shared.Next() };
    using var host = new DesktopHost();
    using var world = new World(host.Equip(setup));
    Scenes.Load(PebbloGame.FirstScene);
    host.Run(world);
    return 0;
}
catch (Exception error) when (error is NoWindowException or DirectoryNotFoundException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
