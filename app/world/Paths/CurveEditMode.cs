/// <summary>How an authoring tool moves the control point opposite the one that is dragged.</summary>
public enum CurveEditMode { Free, Mirror }
