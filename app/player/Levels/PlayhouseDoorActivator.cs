namespace Zephlor.Pebblo;

/// <summary>Shows the child's stars on the playhouse door, and opens the door if they may go in.</summary>
public sealed class PlayhouseDoorActivator : Component
{
    [Designer] SceneObject[] stars = [];
    [Designer] DesignerEvent onActivateEvent = new();

    int activatedStarCount;

    protected override void OnFirstFrame()
    {
        if (GameState.Instance is not { } game)
            return;

        bool opens = GameState.CanEnterToPlayhouse();
        activatedStarCount = opens ? stars.Length : Math.Min(game.GetStars().Count, stars.Length);
        foreach (var star in stars)
            star.SetActive(false);
        foreach (var star in stars.Take(activatedStarCount))
            star.SetActive(true);
        if (opens)
            onActivateEvent.Raise();
    }
}
