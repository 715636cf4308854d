/// <summary>Shows or hides things by whether this build runs in VR.</summary>
public sealed class VRModeActivator : Component
{
    [Designer] bool isActiveInVrMode = true;
    [Designer] bool _isVrSupported;
    [Designer] SceneObject[] objectsToProcess = [];
    [Designer] Component[] componentsToProcess = [];

    /// <summary>What the activator that was created last says.</summary>
    public static bool IsVRSupported
    {
        // The value lives in a world service and not in a field, so activators and other callers
        // share one answer.
        get => World.Service<VrSupport>().IsSupported;
        set => World.Service<VrSupport>().IsSupported = value;
    }

    /// <summary>
    /// Only OnCreate reads the field behind this, so a later change neither updates the shared
    /// value nor switches anything.
    /// </summary>
    public bool IsVrSupportedLocal { get => _isVrSupported; set => _isVrSupported = value; }

    protected override void OnCreate()
    {
        // Stored before it is read back below, so each activator goes by its own setting and not
        // by one left by another.
        IsVRSupported = _isVrSupported;
        // Equal flags mean on: things meant for VR are on in a VR build, and things with
        // isActiveInVrMode false are on when VR is not supported.
        bool active = isActiveInVrMode == IsVRSupported;
        foreach (var thing in objectsToProcess)
        {
            report(thing);
            thing.SetActive(active);
        }
        foreach (var component in componentsToProcess)
        {
            report(component.SceneObject);
            component.Enabled = active;
        }

        void report(SceneObject thing) => Log.Info("Set " + thing.Name + " state to " + active);
    }

    sealed class VrSupport : WorldService
    {
        public bool IsSupported { get; set; }
    }
}
