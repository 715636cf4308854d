/*
 * Starts the game under a lock on its data folder and runs it to the end, answering 0, or 1 if the
 * folder is taken or a foreseen error stops it.
 */
using Desktop;
using Zephlor.Pebblo;

YoungGeneration.MakeSmall();

try
{
    using var folderLock = DataFolderLock.Take(PebbloGame.UserDataFolder);
    if (folderLock is null)
    {
        Console.Error.WriteLine($"Pebblo is already open, and plays on {PebbloGame.UserDataFolder}: this copy ends.");
        return 1;
    }

    var setup = PebbloGame.Setup(PebbloGame.UserDataFolder) with { Seed = Random.Shared.Next() };
    // Disposal runs backwards: the world, the host, then the lock.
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
