/*
 * Blend starts a routine that runs the sky's blend value from 0 to 1 and dims the ambient light
 * from its strength at the start.
 */
namespace Zephlor.Pebblo;

/// <summary>Blends the sky over a given time while the ambient light fades out.</summary>
public sealed class SkyboxBlend : Component
{
    [Designer] string matParamName = "_Blend";
    [Designer] float ambientFadeSpeed = 3;

    Material? instance;

    public void Blend(float time) => StartRoutine(Blending(time));

    protected override void OnEnable() => instance ??= Lighting.Current.OwnSky;

    IEnumerator Blending(float time)
    {
        var ambient = Lighting.Current.Ambient;
        for (float elapsed = 0; elapsed < time;)
        {
            instance?.SetFloat(matParamName, elapsed / time);
            elapsed += Time.Delta;
            yield return null;
            // With a fade speed of 3 the light is gone after a third of the time; at a fifth it
            // stands at 0.4.
            Lighting.Current.Ambient = ambient * Maths.Clamp01(1 - elapsed / time * ambientFadeSpeed);
        }
        instance?.SetFloat(matParamName, 1);
    }
}
