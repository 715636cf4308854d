namespace Zephlor.Pebblo.UI;

/// <summary>The HUD's pulses are switched like lamps.</summary>
static class Beats
{
    public static void SetPlaying(this ClipPlayer beat, bool playing)
    {
        if (playing)
            beat.Play();
        else
            beat.Stop();
    }
}
