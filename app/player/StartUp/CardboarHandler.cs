/// <summary>Holds the place of a phone viewer's back button, and complains in every frame that it does nothing yet.</summary>
public sealed class CardboarHandler : Component
{
    [Designer] public DesignerEvent OnBackButtonPressed = new();

    protected override void OnLateFrame() => throw new NotImplementedException();
}
