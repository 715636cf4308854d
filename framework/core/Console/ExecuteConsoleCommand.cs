namespace KorvaneGames.Common;

/// <summary>Lets a designer event run a console command.</summary>
public sealed class ExecuteConsoleCommand : Component
{
    public void Execute(string command) => Console.Execute(command);
}
