/*
 * Checks how an Inventory sorts item instances into bags, where plain items are kept one by one
 * and consumables as stacks with a count. Shell is a plain item and berry a consumable, and every
 * test works mostly on the default bag. An instance has one Owner at a time, which add and remove
 * keep up to date. Refused additions do not throw; they leave the bag as it was.
 */
using KorvaneGames.GameFramework;

namespace Tests;

public sealed class InventoryTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Inventory inventory = new();
    readonly Item shell = new() { Id = 1 };
    readonly Item berry = new() { Id = 2, ConsumptionType = ItemConsumptionType.Consumable };

    InventoryBag Bag => inventory.DefaultBag;

    public void Dispose() => world.Dispose();

    [Fact]
    public void BagsLimitsAndStacksTurnIntoTheirRecords()
    {
        var (twice, stack) = (Make(shell, "a"), Make(berry));
        var pocket = inventory.CreateBag("Pocket");
        inventory.CreateBag("Empty");
        // Asking for "Default" returns the bag that already exists, so the limit applies to Bag
        // and the records below show it once.
        inventory.CreateBag("Default").AddItemCountRestriction(shell, 2);
        Bag.AddItem(twice);
        Bag.AddItem(twice);
        Bag.AddItem(Make(shell, "over the limit"));
        Bag.AddItem(stack, 3);
        Bag.AddItem(Make(berry));
        // Adding the same instance again raises its stack, 3 + 2 = 5, while another berry instance
        // gets a stack of its own.
        Bag.AddItem(stack, 2);
        pocket.AddItem(Make(shell, "b"));

        world.ExpectLogged(LogLevel.Info, "Item cant be added to inventory: ");
        // The literal is wrapped for reading only; its line breaks are removed because the written
        // JSON has none. Bags appear in the order of creation, with the default one first.
        Assert.Equal(
            """
            [{"BagName":"Default","NonConsumables":[{"ItemID":1,"InstanceID":"a"},{"ItemID":1,"InstanceID":"a"}],
            "Consumables":[{"ItemID":2,"Count":5},{"ItemID":2,"Count":1}]},
            {"BagName":"Pocket","NonConsumables":[{"ItemID":1,"InstanceID":"b"}],"Consumables":[]},
            {"BagName":"Empty","NonConsumables":[],"Consumables":[]}]
            """.ReplaceLineEndings(""),
            Json.Write(inventory
                .GetSerializedData<NonConsumableItemInstanceSerializationInfo, ConsumableItemInstanceSerializationInfo>()));
        // For a stackable item this is the count of the first stack, 5 and not 6. A plain item
        // gives 1 although two entries are held, and an unknown id gives -1.
        Assert.Equal([1, 5, -1], new[] { 1, 2, 3 }.Select(Bag.GetItemCountByID));
        Assert.Same(pocket, inventory.GetItemInstanceByID("b")!.Owner);
        Assert.True(inventory.IsItemStoredInAnyBag(stack));
    }

    [Fact]
    public void TheFirstLimitStaysAndANegativeOneRefusesEvenStacks()
    {
        // A negative limit refuses stacks too, so the berry added below never gets in. A second
        // limit for the same item throws, and the first stays in force.
        Bag.AddItemCountRestriction(berry, -1);
        Assert.Throws<ArgumentException>(() => Bag.AddItemCountRestriction(berry, 5));

        Bag.AddItem(Make(berry));
        Bag.AddItem(new ItemInstance());
        Assert.Empty(Bag.GetAllConsumableItems());
        world.ExpectLogged(LogLevel.Info, "Item cant be added to inventory: null template");
    }

    /// <summary>
    /// Taking out all five, more than five, or -1 removes the whole stack, so the count reads -1
    /// and the owner is cleared. Only a partial removal, 5 - 2 = 3, keeps both.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, -1)]
    [InlineData(9, -1)]
    [InlineData(-1, -1)]
    public void RemovingFromAStackOfFive(int count, int left)
    {
        var stack = Make(berry);
        Bag.AddItem(stack, 5);
        // Has no effect on a stack; otherwise the first row would not end with 3.
        Bag.RemoveNonConsumableItem(stack);
        Bag.RemoveConsumableItem(stack, count);
        Assert.Equal(left, Bag.GetItemCountByID(berry.Id));
        Assert.Equal(left > 0, stack.Owner == Bag);
    }

    /// <summary>
    /// Counts stop at the limits of int in both directions instead of wrapping to the opposite
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(1_000_000, 5, 1_000_005)]
    public void AddingToAStackStopsAtTheEndOfWhatACountHolds(int held, int added, int count)
    {
        var stack = Make(berry);
        Bag.AddItem(stack, held);
        Bag.AddItem(stack, added);
        Assert.Equal(count, Bag.GetItemCountByID(berry.Id));
    }

    [Fact]
    public void UsingEatsOneOfAStackAndLeavesOtherItems()
    {
        var (stack, kept) = (Make(berry), Make(shell));
        Bag.AddItem(stack);
        Bag.AddItem(stack);
        Bag.AddItem(kept);

        kept.Use();
        stack.Use();
        Assert.Equal((stack, 1), Bag.GetConsumableItemInstanceByID(berry.Id));
        stack.Use();
        // An empty stack leaves the bag. This lookup reports 0 for a missing item, where
        // GetItemCountByID reports -1.
        Assert.Equal((null, 0), Bag.GetConsumableItemInstanceByID(berry.Id));
        Assert.True(Bag.Contains(kept));
    }

    [Fact]
    public void AnInstanceChangesBagsOnlyOnceItWasTakenOut()
    {
        var pocket = inventory.CreateBag("Pocket");
        ItemInstance[] all = [Make(shell, "twin"), Make(shell, "twin"), Make(berry)];
        Array.ForEach(all, Bag.AddItem);
        // Refused while Bag still owns the instances. The twins share an id but are held as
        // separate instances, so both move once RemoveAllItems has released them.
        Array.ForEach(all, pocket.AddItem);
        Assert.DoesNotContain(all, pocket.Contains);

        Bag.RemoveAllItems();
        Array.ForEach(all, pocket.AddItem);
        Assert.DoesNotContain(all, Bag.Contains);
        Assert.All(all, instance => Assert.Same(pocket, instance.Owner));
    }

    static ItemInstance Make(Item template, string? id = null)
    {
        var instance = template.CreateItemInstance();
        if (id is not null)
            instance.SetInstanceID(id);
        return instance;
    }
}
