namespace Zephlor.Pebblo;

/// <summary>Shows the child's stars on the playhouse door, and opens the door if they may go in.</summary>
public sealed class PlayhouseDoorActivator : Component
{
    [Designer] SceneObject[] stars = [];
    [Designer] DesignerEvent onActivateEvent = new();

    protected override void OnFirstFrame()
    {
        if (GameState.Instance is not { } game)
            return;

        bool opens = GameState.CanEnterToPlayhouse();
        int activatedStarCount = opens ? stars.Length : game.GetStars().Count;
        foreach (var star in stars)
            star.SetActive(false);
        foreach (var star in stars.Take(activatedStarCount))
            star.SetActive(true);
        if (opens)
            onActivateEvent.Raise();
    }
}
