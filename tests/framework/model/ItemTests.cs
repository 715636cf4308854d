/*
 * Checks item databases and the instances that items create, on YAML written by the tests and on
 * the game's own content. xUnit builds a new ItemTests for each case, so a case has a TestWorld to
 * itself, and Dispose ends it. Copies that an instance gives up are destroyed during a later
 * world.Step(), so those tests step the world before they look.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using KorvaneGames;
using KorvaneGames.GameFramework;
using Zephlor.Pebblo;

namespace Tests;

public sealed class ItemTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ADatabaseFindsItsLivingRecordsByIdTypeAndName()
    {
        // Two records share id 7. The lookup returns the first one still alive: the helmet here,
        // and the coat once the helmet is destroyed.
        var database = world.AddFile("things.yaml", """
            ItemDatabaseData:
              items:
                - Helmet: { id: 7, itemName: Tin hat, defence: { valueToModify: 3 } }
                - Body: { id: 7, itemName: Coat }
                - Weapon: { id: 8, itemName: Hatpin }
            """).Load<ItemDatabaseData>("things");

        var helmet = Assert.IsType<Helmet>(database.GetItemByID(7));
        Assert.Equal(3, helmet.Defence);
        Assert.Equal("Шлем", helmet.GetType().GetCustomAttribute<LocalizedClassNameAttribute>()!.LocalizedName);
        Assert.Null(database.GetItemByID(9));
        // A type without records gives an empty list; null is the answer of a database that has no
        // list at all.
        Assert.Empty(database.GetAllItemsOfType(typeof(Armor))!);
        Assert.Equal([helmet], database.GetAllItemsOfType(typeof(Helmet))!);
        // The search ignores case and matches anywhere in the name, so HAT finds both "Tin hat"
        // and "Hatpin".
        Assert.Equal(["Tin hat", "Hatpin"], database.GetAllItemsThatContainsText("HAT").Select(item => item.ToString()));

        helmet.DestroyNow();
        Assert.Equal("Coat", database.GetItemByID(7)!.ToString());
        Assert.Single(database.GetAllItemsThatContainsText("hat"));
    }

    [Fact]
    public void ADatabaseWithoutAListSaysSo()
    {
        var database = new ItemDatabaseData();
        Assert.Null(database.GetAllItemsOfType(typeof(Item)));
        Assert.Null(database.GetItemByID(1));
        world.ExpectLogged(LogLevel.Error, "Items == NULL");
    }

    [Theory]
    [InlineData("ItemDatabaseData:\n  items:\n    - items/key\n    - items/no-such-thing", "bad.yaml:4: no content file")]
    [InlineData("ItemDatabaseData:\n  items:\n    - { id: seven }", "bad.yaml:3: 'seven' is not a whole number")]
    [InlineData("CharacterTemplate:\n  id: 1\n  damage: { base: 2 }", "bad.yaml:3: Characteristic has no field 'base'")]
    public void AMistakeIsReportedWithItsFileAndLine(string text, string expected)
    {
        world.AddFile("bad.yaml", text);
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => world.Load<Asset>("bad")).Message);
    }

    [Fact]
    public void TheGamesDatabaseHoldsEveryItemUnderAnIdOfItsOwn()
    {
        var database = world.Load<ItemDatabaseData>("items/database");
        // Load takes names without an extension. The database lies in the same folder, so OfType
        // drops it.
        var items = PebbloGame.Content.Paths.Where(path => path.StartsWith("items/"))
            .Select(path => world.Load<Asset>(Path.ChangeExtension(path, null))).OfType<Item>().ToList();

        Assert.NotEmpty(items);
        // An item missing from the list fails here, and so does the second of two items with one
        // id, as the lookup returns the first.
        Assert.All(items, item => Assert.Same(item, database.GetItemByID(item.Id)));
    }

    [Fact]
    public void AnIdIsDrawnOnceAndDecidesEquality()
    {
        // Without a required id, an instance draws one when it is first asked for. Until then two
        // such instances are equal; afterwards the ids decide.
        var lazy = new Item { UniqueInstanceIdRequired = false };
        var (first, second) = (lazy.CreateItemInstance(), lazy.CreateItemInstance());
        Assert.True(first.Equals(second));
        Assert.False(new Item().CreateItemInstance().Equals(first));

        string id = first.GetInstanceID();
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.Equal(id, first.GetInstanceID());
        Assert.False(first.Equals(second));
        Assert.True(first.Equals(new ItemInstance(id)));

        second.SetInstanceID("");
        Assert.Equal("", second.GetInstanceID());
    }

    [Fact]
    public void ThePrivateCopyLivesUntilTheTemplateIsReplaced()
    {
        var template = new Item { Id = 4, Cost = 2 };
        var instance = template.CreateItemInstance();
        var copy = instance.GetTemplateInstance()!;
        Assert.NotSame(template, copy);
        Assert.Equal((4, 2), (copy.Id, copy.Cost));

        // Passing the same template again must keep the copy. The step gives a pending destruction
        // time to show.
        instance.CreateTemplateInstance(template);
        world.Step();
        Assert.True(copy.Exists());

        instance.CreateTemplateInstance(null);
        world.Step();
        Assert.False(copy.Exists());
        Assert.Null(instance.GetTemplateInstance());
    }

    [Fact]
    public void AReleasedInstancesCopyIsDestroyedOnTheMainThreadEvenInALaterScene()
    {
        var copy = CopyOfAReleasedInstance();
        world.Play("[]");
        // The instance is collected after the scene has changed, and its finalizer runs on another
        // thread. The copy must therefore wait for the next step, which runs on this thread.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        world.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, copy.DestroyedOnThread);
        Assert.DoesNotContain(copy, ItemInstance.InstancesToRemove);
    }

    /// <summary>
    /// Inlining could leave a reference to the instance in the caller's frame, and the collection
    /// would then miss it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WatchedItem CopyOfAReleasedInstance() => (WatchedItem)new WatchedItem().CreateItemInstance().GetTemplateInstance()!;

    sealed class WatchedItem : Item
    {
        /// <summary>
        /// Null until OnDestroy runs, so a copy that is not destroyed fails the comparison of
        /// threads too.
        /// </summary>
        public int? DestroyedOnThread { get; private set; }

        protected override void OnDestroy() => DestroyedOnThread = Environment.CurrentManagedThreadId;
    }
}
