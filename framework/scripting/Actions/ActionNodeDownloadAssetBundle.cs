/*
 * Starts a routine on a script component that polls a download, pushes its progress at intervals,
 * and finally pushes the bundle and fires Finish.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Fetches a content bundle, pushing its progress meanwhile. A failure is logged and pushes none.</summary>
[Label("Download asset bundle")]
public sealed class ActionNodeDownloadAssetBundle : ActionNode
{
    [Designer] string url = "";
    [Designer] int version;
    [Designer] float progressUpdateInterval = 0.5f;
    [Designer] bool loadAllWhenDonloadComplete;

    SvNodeSlot finishSlot = null!, progressSlot = null!, bundleSlot = null!;
    float currentProgress;

    public override void Init()
    {
        base.Init();
        finishSlot = AddOutputSlot("Finish");
        progressSlot = AddVariableOutputSlot("Progress");
        bundleSlot = AddVariableOutputSlot("Asset bundle");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // The routine needs a component to run on: the owner's own, or else FirstScript. With
        // neither, the impulse ends here and Out stays silent.
        if ((Owner?.Get<ScriptVizComponent>() ?? FirstScript) is not { } runner)
        {
            Log.Info("No script component was found on the owner");
            return;
        }

        runner.StartRoutine(download());
        // Out fires once the download has started; what needs the bundle belongs on Finish.
        DefaultImpulse();
    }

    IEnumerator download()
    {
        Log.Info("Start download");
        var request = new BundleDownload(url, version);
        while (true)
        {
            progressSlot.VariableImpulse(currentProgress = request.Progress);
            // Checked after the push, so even a request that is done at once reports its progress.
            // With the default interval the end may be noticed up to half a second late.
            if (request.IsDone)
                break;
            yield return Wait.Seconds(progressUpdateInterval);
        }

        progressSlot.VariableImpulse(currentProgress);
        // An error does not end the routine: the bundle slot is still pushed and Finish still
        // fires.
        if (request.Error != "")
            Log.Error(request.Error);
        if (loadAllWhenDonloadComplete)
            request.Bundle?.LoadAll();
        bundleSlot.VariableImpulse(request.Bundle);
        finishSlot.Impulse();
    }
}
