namespace Zephlor.Pebblo;

/// <summary>Remembers where a loose thing came to rest, and puts it back there whenever its scene begins.</summary>
public sealed class SavingTransform : Component
{
    const string prefix = "SAVEDTRANSFORM_";

    /// <summary>Without one, the object's name.</summary>
    [Designer] string id = "";

    [Designer] RigidBody? rb;

    Transform cachedTransform = null!;
    bool pendingSave;

    string Key => prefix + id;
    bool IsAwake => rb is { IsSleeping: false };

    public void DeleteSavedData() => Settings.Delete(Key);

    protected override void OnCreate()
    {
        check();
        if (!Settings.Has(Key))
            Save();
        else if (Json.TryRead(Settings.GetString(Key), out SaveData? stored) && stored.ToPose() is var (position, rotation))
            cachedTransform.SetPose(position, rotation);
        pendingSave = IsAwake;
    }

    protected override void OnFrame()
    {
        if (pendingSave && !IsAwake)
            Save();
        pendingSave = IsAwake;
    }

    void check()
    {
        rb ??= Get<RigidBody>();
        cachedTransform = Transform;
        if (id == "")
            id = SceneObject.Name;
    }

    void Save()
    {
        var (position, rotation) = (cachedTransform.Position, cachedTransform.Rotation);
        var pose = new SaveData(new(position.X, position.Y, position.Z), new(rotation.X, rotation.Y, rotation.Z, rotation.W));
        if (pose.ToPose() is not null)
            Settings.SetString(Key, Json.Write(pose));
    }

    /// <summary>A pose in the world. Its names are those in the stored text.</summary>
    sealed record SaveData(SaveData.Place? Pos, SaveData.Turn? Rot)
    {
        /// <summary>Null unless it is whole and finite, and its rotation is one.</summary>
        public (Vector3, Quaternion)? ToPose()
        {
            if (Pos is null || Rot is null)
                return null;

            var position = new Vector3(Pos.x, Pos.y, Pos.z);
            var rotation = new Quaternion(Rot.x, Rot.y, Rot.z, Rot.w);
            bool isSound = float.IsFinite(position.LengthSquared()) && float.IsNormal(rotation.LengthSquared());
            return isSound ? (position, Quaternion.Normalize(rotation)) : null;
        }

        public sealed record Place(float x, float y, float z);

        public sealed record Turn(float x, float y, float z, float w);
    }
}
