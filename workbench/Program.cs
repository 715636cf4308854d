/*
 * Runs the verb named by the first argument and hands it the rest. The exit code is 0 when the
 * verb answers true, 1 when it answers false or there is no window, and 2 after a usage error.
 */
using Workbench;

Desktop.YoungGeneration.MakeSmall();

(string Name, string Usage, Func<Arguments, bool> Run)[] verbs =
[
    ("check", "[SCENE...]", CheckVerb.Run),
    ("play", "SCENE", PlayVerb.Run),
    ("shot", ShotVerb.Usage, ShotVerb.Run),
    ("tour", TourVerb.Usage, TourVerb.Run),
    ("soak", SoakVerb.Usage, SoakVerb.Run),
    ("crash", CrashVerb.Usage, CrashVerb.Run),
    ("bench", "[SCENE...]", BenchVerb.Run),
];

try
{
    // An unknown or absent name yields a default tuple, whose null Run becomes the usage error
    // below.
    var verb = Array.Find(verbs, verb => verb.Name == args.FirstOrDefault());
    using var arguments = new Arguments(args.Skip(1));
    return (verb.Run ?? throw new UsageException("Which verb?"))(arguments) ? 0 : 1;
}
catch (Desktop.NoWindowException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
catch (UsageException error)
{
    Console.Error.WriteLine(error.Message);
    foreach (var verb in verbs)
        Console.Error.WriteLine($"  workbench {verb.Name} {verb.Usage} [--data DIR]");
    return 2;
}
