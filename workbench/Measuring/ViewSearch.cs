namespace Workbench;

/// <summary>Finds the heaviest view of a grid without judging every one of them at length.</summary>
public static class ViewSearch
{
    /// <summary>Spots glanced from at first, spread over the floor.</summary>
    public const int SpreadSpots = 12;

    /// <summary>The heaviest views glanced at, around which the search glances again, and then looks at longer.</summary>
    public const int Finalists = 6;

    const int NearestSpots = 4, MostClimbs = 5;

    /// <summary>
    /// Glances at every other heading from spots spread over the floor, then around the heaviest few of those: at the headings
    /// beside them and from the spots nearest to them, and again around the heaviest few until there is nothing new to glance
    /// at near them. Then looks longer at the heaviest few of all it glanced at. Views are judged spot by spot, in the order of
    /// the grid's walk.
    /// </summary>
    public static View Heaviest(ViewGrid grid, Func<View, double> glance, Func<View, double> look)
    {
        Dictionary<View, double> glanced = [];
        Glance(grid.Spread(SpreadSpots).SelectMany(grid.From).Where(view => view.Heading % 2 == 0));
        for (int climb = 0, before = 0; climb < MostClimbs && glanced.Count > before; climb++)
        {
            before = glanced.Count;
            Glance(Heaviest().SelectMany(view => grid.Around(view, NearestSpots)));
        }
        return InWalkingOrder(Heaviest()).MaxBy(look);

        IEnumerable<View> Heaviest() => glanced.OrderByDescending(each => each.Value).Take(Finalists).Select(each => each.Key);

        void Glance(IEnumerable<View> views)
        {
            foreach (var view in InWalkingOrder(views.Where(view => !glanced.ContainsKey(view)).Distinct()))
                glanced[view] = glance(view);
        }
    }

    /// <summary>Looks at every view, and returns each with what it cost, spot by spot.</summary>
    public static List<(View View, double Ms)> Sweep(ViewGrid grid, Func<View, double> look) =>
        [.. grid.All().Select(view => (view, look(view)))];

    static List<View> InWalkingOrder(IEnumerable<View> views) =>
        [.. views.OrderBy(view => view.Spot).ThenBy(view => view.Pitch).ThenBy(view => view.Heading)];
}
