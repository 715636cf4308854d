/*
 * Puts a temporary camera at the wanted pose, has the playthrough draw a picture through it,
 * reports the cost and removes the camera again.
 */
namespace Workbench;

/// <summary>Takes pictures of a running scene from anywhere, and prints what each cost to draw.</summary>
sealed class Photographer(WindowedPlaythrough run)
{
    public Texture FromMainCamera(string title)
    {
        var picture = run.TakePicture();
        Console.WriteLine($"{title}: {run.Cost.Draws} draws, {run.Cost.Triangles} triangles");
        return picture;
    }

    public Texture From(Vector3 place, Quaternion rotation, string title, float? fieldOfView = null)
    {
        // The greatest depth puts this camera last, over the picture of any other.
        var camera = new Camera { Depth = float.MaxValue };
        camera.FieldOfView = fieldOfView ?? Camera.Main?.FieldOfView ?? camera.FieldOfView;
        if (Camera.Main is { } main)
            (camera.Clear, camera.Background, camera.CullingMask) = (main.Clear, main.Background, main.CullingMask);

        var tripod = new SceneObject("Tripod");
        tripod.Transform.SetPose(place, rotation);
        tripod.Add(camera);
        var picture = FromMainCamera(title);
        // Destroyed at once, or the tripod's camera would go on covering later pictures.
        tripod.DestroyNow();
        return picture;
    }
}
