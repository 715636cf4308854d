namespace Kits.Headset;

/// <summary>The buttons of whichever controller is active.</summary>
public enum HeadsetButton { None, Primary, TouchpadClick, IndexTrigger, HandTrigger, Back, DpadLeft, DpadRight }
