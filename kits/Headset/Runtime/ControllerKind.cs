namespace Kits.Headset;

/// <summary>The controllers that the runtime tells apart. On a desk there is a right remote and the headset's touchpad.</summary>
public enum ControllerKind { None, LeftTouch, RightTouch, LeftRemote, RightRemote, HeadsetTouchpad }
