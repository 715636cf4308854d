namespace Zephlor.Pebblo;

/// <summary>Hears of every catch by any glove.</summary>
public interface ICatchEventHandler
{
    void OnCatch(SceneObject catcher, SceneObject catched);
}
