using Kits.Headset;

namespace Zephlor.Pebblo;

/// <summary>Presses what the pointer rests on: with a single click or, when timed gaze is on, by resting there.</summary>
public class GazeInteractionInputModule : HeadsetInputModule
{
    /// <summary>How far the gaze must turn, in degrees, before resting on something can press it.</summary>
    const float TurnThatWakesTheDwell = 4;

    [Designer] float activationDwellTime = 1;
    [Designer(Required = true)] VRInput VrInput = null!;

    SceneObject? currentlyGazedObject;

    /// <summary>Lies in the far future after a dwell press, so that one rest presses once.</summary>
    float lastTimeGazedObjectChanged;

    bool clicked;

    /// <summary>
    /// Set when the child arrives or puts the controller away. Until the gaze turns from where it pointed then, resting presses
    /// nothing: otherwise a scene whose button lies straight ahead would press it by itself.
    /// </summary>
    bool dwellIsHeld;

    /// <summary>Where the gaze pointed in the first frame of a hold, once the arrival has turned the rig.</summary>
    Vector3? gazeAtRest;

    public bool UseTimedGaze
    {
        get;
        set
        {
            if (value && !field)
                holdDwellUntilTheGazeMoves();
            field = value;
        }
    }

    float Dwelt => Time.Now - lastTimeGazedObjectChanged;

    /// <summary>Neither changes the press state nor uses up a waiting click.</summary>
    public bool IsFocusingOnUiElement() => base.GetGazePointerData().Data.CurrentRaycast.SceneObject.Exists();

    public void SetActivationDwellTime(float v) => activationDwellTime = v;

    public void VrInputOnOnClick() => clicked = true;

    public override void Process()
    {
        base.Process();

        // A dialog takes the pointer, so a rest that it broke begins again once it closes.
        if (HeadsetRuntime.IsInDialog)
            currentlyGazedObject = null;
        bool isDwelling = UseTimedGaze && !dwellIsHeld && currentlyGazedObject.Exists() && Dwelt >= 0;
        GazePointer.Instance?.SelectionProgress = isDwelling ? Dwelt / activationDwellTime : 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        VrInput.OnClick += VrInputOnOnClick;
        Scenes.Loaded += onSceneLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        VrInput.OnClick -= VrInputOnOnClick;
        Scenes.Loaded -= onSceneLoaded;
    }

    protected override PointerState GetGazePointerData()
    {
        var state = base.GetGazePointerData();
        return state with { Press = GetGazeButtonState(state.Data.CurrentRaycast.SceneObject) };
    }

    PressState GetGazeButtonState(SceneObject? rayCastHit)
    {
        bool pressed = ClickWentDown || clicked, released = ClickWentUp || clicked;
        clicked = false;

        var element = GetCurrentlyGazedGameObject(rayCastHit, out bool immediate);
        if (element != currentlyGazedObject)
            (currentlyGazedObject, lastTimeGazedObjectChanged, released) = (element, Time.Now, true);
        if (dwellIsHeld && (gazeAtRest ??= RayTransform.Forward).AngleTo(RayTransform.Forward) > TurnThatWakesTheDwell)
            (dwellIsHeld, lastTimeGazedObjectChanged) = (false, Time.Now);

        if (UseTimedGaze && !dwellIsHeld && element is not null && Dwelt >= activationDwellTime)
        {
            pressed = true;
            if (immediate)
                (lastTimeGazedObjectChanged, released) = (float.MaxValue, true);
        }
        return PressOf(pressed, released);
    }

    void onSceneLoaded(Scene scene) => holdDwellUntilTheGazeMoves();

    void holdDwellUntilTheGazeMoves() => (dwellIsHeld, gazeAtRest) = (true, null);

    /// <summary>The pressable element that an object is part of. A slider stays pressed, so that it follows the gaze.</summary>
    static SceneObject? GetCurrentlyGazedGameObject(SceneObject? go, out bool shouldImmediatelyRelease)
    {
        shouldImmediatelyRelease = true;
        if (!go.Exists())
            return null;

        if (go.GetInParents<Slider>() is { } slider)
        {
            shouldImmediatelyRelease = false;
            return slider.SceneObject;
        }
        return go.GetInParents<Button>()?.SceneObject
            ?? go.GetInParents<Toggle>()?.SceneObject
            ?? (go.GetInParents<GazeReceiver>() is { Enabled: true } receiver ? receiver.SceneObject : null);
    }
}
