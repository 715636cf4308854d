namespace Zephlor.Pebblo;

/// <summary>
/// Polls the device once a frame and turns it into events and a snapshot of head and hand. This class is the form without a
/// headset, on the mouse alone.
/// </summary>
public class VRInput : Component
{
    public enum SwipeDirection { NONE, UP, DOWN, LEFT, RIGHT }

    const string defaultPrimaryButtonName = "Fire1";
    const string defaultCancelButtonName = "Cancel";

    /// <summary>Covers the rounding of the clock, so that a release exactly on the limit is a single click.</summary>
    const float ClockSlack = 1e-4f;

    [Designer] float m_DoubleClickTime = 0.3f;

    /// <summary>The largest cross component of a swipe of length 1.</summary>
    [Designer] float m_SwipeWidth = 0.3f;

    /// <summary>Its x is the touchpad's edge, beyond which a click asks for a turn.</summary>
    [Designer] Vector2 controllerTouchpadDeadZone = new(0.9f, 0.9f);

    bool doubleClikedLastTime;
    Vector2 m_TouchDownPosition, m_TouchUpPosition;
    float m_LastMouseUpTime;

    /// <summary>Raised in every frame, with <see cref="SwipeDirection.NONE"/> unless a release ended a swipe.</summary>
    public event Action<SwipeDirection>? OnSwipe;

    public event Action? OnClick;
    public event Action? OnDown;
    public event Action? OnUp;

    /// <summary>The first release of a double click has already raised <see cref="OnClick"/>.</summary>
    public event Action? OnDoubleClick;

    public event Action? OnCancel;
    public event Action? OnControllerDown;
    public event Action? OnControllerUp;
    public event Action? OnControllerTouchpadLeftClick;
    public event Action? OnControllerTouchpadRightClick;

    /// <summary>None until the component has had its first frame.</summary>
    public static VRInput? Instance { get; private set; }

    public float DoubleClickTime => m_DoubleClickTime;
    public Vector2 ControllerTouchpadDeadZone => controllerTouchpadDeadZone;

    public bool IsLeftControllerActive { get; protected set; }
    public bool IsRightControllerActive { get; protected set; }
    public bool TouchingController { get; protected set; }

    /// <summary>The touchpad's click was released in the last poll.</summary>
    public bool ClickingController { get; protected set; }

    public bool TouchingHeadset { get; protected set; }
    public Vector2 ControllerTouchPosition { get; protected set; }
    public Vector3 TrackerLocalPosition { get; protected set; }
    public Quaternion TrackerLocalRotation { get; protected set; } = Quaternion.Identity;
    public Vector3 LeftControllerLocalPosition { get; protected set; }
    public Quaternion LeftControllerLocalRotation { get; protected set; } = Quaternion.Identity;
    public Vector3 RightControllerLocalPosition { get; protected set; }
    public Quaternion RightControllerLocalRotation { get; protected set; } = Quaternion.Identity;
    public Vector3 LeftControllerLocalVelocity { get; protected set; }
    public Vector3 LeftControllerLocalAngularVelocity { get; protected set; }
    public Vector3 RightControllerLocalVelocity { get; protected set; }
    public Vector3 RightControllerLocalAngularVelocity { get; protected set; }

    public virtual bool PrimaryButtonDown => PrimaryButtonDown_Default;
    public virtual bool PrimaryButtonUp => PrimaryButtonUp_Default;
    public virtual bool PrimaryButtonHold => Input.IsHeld(defaultPrimaryButtonName);
    public virtual bool ControllerButtonDown => false;
    public virtual bool ControllerButtonUp => false;
    public virtual bool ControllerIndexTrigger => false;
    public virtual bool ControllerHandTrigger => false;
    public virtual Vector2 PrimaryTouchPosition => Input.PointerPosition;
    public virtual bool CancelButtonDown => CancelButtonDown_Default;
    public virtual bool CancelButtonUp => CancelButtonUp_Default;

    protected static bool PrimaryButtonDown_Default => Input.WentDown(defaultPrimaryButtonName);
    protected static bool PrimaryButtonUp_Default => Input.WentUp(defaultPrimaryButtonName) && !Input.LostFocus;
    protected static bool CancelButtonDown_Default => Input.WentDown(defaultCancelButtonName);
    protected static bool CancelButtonUp_Default => Input.WentUp(defaultCancelButtonName);

    protected virtual void processControllerInput() { }

    protected void callControllerTouchpadLeftClickEvent() => OnControllerTouchpadLeftClick?.Invoke();

    protected void callControllerTouchpadRightClickEvent() => OnControllerTouchpadRightClick?.Invoke();

    protected override void OnFirstFrame()
    {
        if (Instance.Exists())
        {
            Log.Error("More than one instance of VRInput detected");
            SceneObject.Destroy();
        }
        else
            Instance = this;
    }

    protected override void OnFrame()
    {
        if (PrimaryButtonDown)
        {
            m_TouchDownPosition = PrimaryTouchPosition;
            OnDown?.Invoke();
        }
        if (ControllerButtonDown)
            OnControllerDown?.Invoke();
        if (ControllerButtonUp)
            OnControllerUp?.Invoke();

        bool released = PrimaryButtonUp;
        if (released)
            m_TouchUpPosition = PrimaryTouchPosition;
        OnSwipe?.Invoke(released ? DetectSwipe() : SwipeDirection.NONE);
        if (released)
            RaiseRelease();

        if (CancelButtonDown)
            OnCancel?.Invoke();
        processControllerInput();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        OnSwipe = null;
        OnClick = OnDown = OnUp = OnDoubleClick = null;
    }

    /// <summary>A run of quick releases gives a click, a double click, nothing, a double click, and so on.</summary>
    void RaiseRelease()
    {
        OnUp?.Invoke();
        bool isQuick = Time.Now - m_LastMouseUpTime < m_DoubleClickTime - ClockSlack;
        doubleClikedLastTime = isQuick && !doubleClikedLastTime;
        m_LastMouseUpTime = Time.Now;
        if (!isQuick)
            OnClick?.Invoke();
        else if (doubleClikedLastTime)
            OnDoubleClick?.Invoke();
    }

    SwipeDirection DetectSwipe()
    {
        var swipe = new Vector3(m_TouchUpPosition - m_TouchDownPosition, 0).Normalised();
        if (swipe.Y != 0 && MathF.Abs(swipe.X) < m_SwipeWidth)
            return swipe.Y > 0 ? SwipeDirection.UP : SwipeDirection.DOWN;
        if (swipe.X != 0 && MathF.Abs(swipe.Y) < m_SwipeWidth)
            return swipe.X > 0 ? SwipeDirection.RIGHT : SwipeDirection.LEFT;
        return SwipeDirection.NONE;
    }
}
