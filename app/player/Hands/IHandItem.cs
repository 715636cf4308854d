namespace Zephlor.Pebblo;

/// <summary>A hand tool that wants to know when it is taken out.</summary>
public interface IHandItem
{
    void SetActivated(bool activated);
}
