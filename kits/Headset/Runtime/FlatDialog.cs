namespace Kits.Headset;

/// <summary>While one of these is enabled, the pointer is free and the mouse and keys do not work the headset.</summary>
public sealed class FlatDialog : Component
{
    /// <summary>The back button closes this dialog, and so is none of the <see cref="BackButtonMenu"/>'s business.</summary>
    [Designer] bool takesBack;

    internal static bool AnyTakesBack
    {
        get
        {
            foreach (var dialog in World.Running<FlatDialog>())
                if (dialog.takesBack)
                    return true;
            return false;
        }
    }
}
