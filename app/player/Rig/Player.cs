/*
 * Joins the rig's movement, camera, hand tools and inventory, and carries the rig from scene to
 * scene. InitMachine makes sure of the inventory copy, notes the scene it starts in and listens
 * for loaded scenes. Each other scene that loads clears the view and, if it has a fitting start,
 * places the rig there and fades in. In between, OnFrame lets the pointer act on the world only
 * while it is not on a UI element. OnDestroy ends the listening and destroys the copy.
 */
using Kits.Headset;
using KorvaneGames;
using KorvaneGames.EventSystem;
using KorvaneGames.GameFramework;
using Zephlor.Pebblo.UI;

namespace Zephlor.Pebblo;

/// <summary>The rig that stands for the child in every scene: it arrives, moves, collects items and uses them.</summary>
public sealed partial class Player : StateMachine
{
    const float ArrivalFadeSeconds = 2, LeavingFadeSeconds = 1;

    [Designer(Required = true)] CharacterTemplate template = null!;
    [Designer(Required = true)] VrMovement movement = null!;
    [Designer(Required = true)] HandItemSelector handSelector = null!;
    [Designer(Required = true)] PlayerCamera camera = null!;
    [Designer(Required = true)] UsableRaycaster usableRaycaster = null!;
    [Designer(Required = true)] VRInput vrInput = null!;
    [Designer] SceneObject[] paintingObjects = [];
    [Designer] Item? sprayItem;
    [Designer] InventoryRestrictionInfo[] restrictions = [];
    [Designer] AudioClip? itemCollectedSound;
    [Designer(Required = true)] BasicLookInputModule _inputModule = null!;
    [Designer] DesignerEvent onItemCollected = new();
    [Designer] DesignerEvent onTeleportedToPlayerStart = new();

    Scene? firstScene;
    bool paintingMode;

    /// <summary>The game's rig, or in a scene that is run alone that scene's own.</summary>
    public static Player? Current => GameState.Instance?.Player ?? Scenes.Find<Player>();

    public VrMovement Movement => movement;
    public HandItemSelector HandSelector => handSelector;
    public PlayerCamera Camera => camera;

    public void EnableMovement(bool enable) => movement.Enabled = enable;

    public void SetPaintingMode(bool on)
    {
        paintingMode = on;
        showPaintingObjects(on);
    }

    public void FadeInScreen(float fadeTime) => Event<ScreenFade>.Send(fade => fade.FadeIn(fadeTime));

    public void FadeOutScreen(float fadeTime) => Event<ScreenFade>.Send(fade => fade.FadeOut(fadeTime));

    public void Teleport(Transform position) => Teleport(position, false, null);

    public void Teleport(Transform position, bool ignorePathAlignment, Action? completeCallback) =>
        movement.TeleportToPosition(position, ignorePathAlignment, completeCallback);

    public void Teleport(Vector3 position, Quaternion rotation, bool ignorePathAlignment, Action? completeCallback) =>
        movement.TeleportToPosition(position, rotation, ignorePathAlignment, completeCallback);

    /// <summary>
    /// The state is asked for again after the call, so the screen fades out only if the game did go
    /// over to the main menu. If it stayed where it was, the child keeps the view.
    /// </summary>
    public void LoadMainMenu()
    {
        if (GameState.Instance is not { } game || game.IsMainMenuState())
            return;

        game.LoadMainMenu();
        if (game.IsMainMenuState())
            FadeOutScreen(LeavingFadeSeconds);
    }

    protected override void InitMachine()
    {
        base.InitMachine();
        // The save may already have asked for Template and filled the copy. A second copy here
        // would drop those items.
        templateInstance ??= createTemplateInstance();
        firstScene = Scenes.Active;
        Scenes.Loaded += onSceneLoaded;
        usableRaycaster.Enabled = false;
    }

    protected override void OnFrame()
    {
        bool pointsAtWorld = !_inputModule.IsFocusingOnUiElement();
        movement.EnableRaycasting = pointsAtWorld;
        // Outside painting mode the objects stay as SetPaintingMode left them. Within it they hide
        // while the pointer is on a UI element or another tool is in hand.
        if (paintingMode)
            showPaintingObjects(pointsAtWorld && handSelector.ActivatedItem == sprayItem);
    }

    protected override void OnDestroy()
    {
        // The event belongs to Scenes and outlives the rig, so it would go on calling a destroyed
        // one.
        Scenes.Loaded -= onSceneLoaded;
        templateInstance?.DestroyNow();
    }

    /// <summary>Also settles a pending visit to the playhouse door, unless the scene has no start at all.</summary>
    static PlayerStart? takeStart()
    {
        var starts = Scenes.FindAll<PlayerStart>();
        PlayerStart? atDoor = null;
        // A scene without starts leaves the visit pending, so the next scene that has one can
        // still honour it.
        if (starts.Count > 0 && GameState.Instance is { PendingEnterToPlayhouse: true } game)
        {
            atDoor = starts.Find(start => start.Type == PlayerStartType.Playhouse);
            game.PendingEnterToPlayhouse = false;
        }
        // With a visit pending and only a Default start in the scene, atDoor is null, the visit is
        // dropped and the Default start is used. Null means that neither kind was found.
        return atDoor ?? starts.Find(start => start.Type == PlayerStartType.Default);
    }

    void onSceneLoaded(Scene scene)
    {
        if (scene == firstScene)
            return;

        // Done before the start is looked for, so a scene without one also begins with no
        // highlight and the UI in its default state.
        camera.DisableHighlight(0);
        SceneObject.GetInChildren<PlayerUI>()?.ResetToDefaultState();
        if (takeStart() is not { } start)
            return;

        Log.Info("Teleporting to player start: " + start.SceneObject.Name);
        movement.MoveImmediately(start.Transform.Position, true);
        Transform.Rotation = start.Transform.Rotation;
        // Only after position and rotation are set, so that the view clears at the new place.
        FadeInScreen(ArrivalFadeSeconds);
        HeadsetRuntime.Recentre();
        onTeleportedToPlayerStart.Raise();
    }

    void showPaintingObjects(bool shown)
    {
        foreach (var paintingObject in paintingObjects)
            paintingObject.SetActive(shown);
    }
}
