/*
 * Each frame, OnDraw runs the before-draw hooks, lines the cameras up and paints them in that
 * order. Paint has Gather fill the camera's own DrawList between Begin and Finish, then hands the
 * list to the device. With no device the objects are skipped, but the later hooks and the image
 * effects still run. The one-frame draws serve all the cameras and are dropped at the end.
 */
namespace Engine;

/// <summary>Runs a frame's drawing: the hooks, then each camera in turn.</summary>
sealed class FramePainter : WorldService
{
    readonly List<Camera> cameras = [];

    public OneFrameDraws OneFrameDraws { get; } = new();
    public Material DefaultMaterial => field ??= World.Current.Content.Load<Material>("materials/default");
    public Material EdgeFilter => field ??= new(Shader.Find("edges"));
    public Mesh UnitSquare { get; } = Mesh.UnitSquare();

    Mesh DaySky => field ??= SkyMesh.Build(withStars: false);
    Mesh StarrySky => field ??= SkyMesh.Build(withStars: true);

    /// <summary>Shows the screen's overlays while no camera does.</summary>
    Camera Spare =>
        field ??= new SceneObject("Spare camera", null, activeSelf: false).Add(new Camera { Clear = CameraClear.Colour });

    public DrawList Gather(Camera camera, bool withObjects)
    {
        var list = camera.DrawList;
        list.Begin();
        if (withObjects)
            SubmitObjects(list);
        // Must come before the hooks: from here on the list moves world draws on top and keeps
        // them in the order they were added.
        list.EndObjects();
        World.Running<IAfterObjects>().Visit(list, static (hook, list) => hook.OnAfterObjects(list));

        var components = camera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IImageEffect effect and Component { IsRunning: true })
                Guarded.Call(effect, list, static (effect, list) =>
                {
                    if (effect.OnImage().OrNull() is { } material)
                        list.Effects.Add(material);
                });
        list.Finish();
        return list;
    }

    public void Paint(Camera camera, IGraphicsDevice? device)
    {
        var list = Gather(camera, withObjects: device is not null);
        device?.Draw(list);
    }

    protected internal override void OnDraw()
    {
        World.Running<IBeforeDraw>().Visit(static hook => hook.OnBeforeDraw());
        LineUpCameras();

        // A device that wants no frame counts as none, so only the hooks run.
        var device = Graphics.Device is { WantsFrame: true } wanting ? wanting : null;
        // Cameras before the last one that fills the screen would be painted over, so they get no
        // device unless they draw to a texture. With none that fills it this is -1, and every
        // camera draws.
        int firstSeen = cameras.FindLastIndex(static camera => camera.FillsScreen);
        for (int i = 0; i < cameras.Count; i++)
            Paint(cameras[i], i >= firstSeen || cameras[i].TargetTexture.Exists() ? device : null);
        OneFrameDraws.Clear();
    }

    /// <summary>Those with a texture come first, then by depth, and the main camera after its equals.</summary>
    void LineUpCameras()
    {
        var main = Camera.Main;
        cameras.Clear();
        // With no main camera, any running ones have textures, so they sort ahead of the spare.
        if (main is null)
            cameras.Add(Spare);
        foreach (var camera in World.Running<Camera>())
            cameras.InsertInOrder(camera, main, static (camera, main) =>
                (!camera.TargetTexture.Exists(), camera.Depth, camera == main));
    }

    void SubmitObjects(DrawList list)
    {
        // Comes before any draw is added, since adding one that casts shadows hands it to the
        // light's shadows.
        list.Light.Gather(list.Camera);
        World.Service<Scenery>().Submit(list);
        var seen = list.Camera.CullingMask;
        foreach (var drawable in World.Running<IDrawable>())
            if (seen.Contains(((Component)drawable).SceneObject.Layer))
            {
                // Forgets the former drawable's distance, so that this one's meshes sort together
                // by their own first mesh.
                list.NextSubmitter();
                Guarded.Call(drawable, list, static (drawable, list) => drawable.Submit(list));
            }
        OneFrameDraws.Submit(list);
        if (list.Camera.Clear == CameraClear.Sky && Lighting.Current.SkyMaterial.OrNull() is { } sky)
            list.AddSky(sky.GetFloat("_Stars") > 0 || sky.GetFloat("_Blend") > 0.5f ? StarrySky : DaySky, sky);
    }
}
