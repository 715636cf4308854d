namespace Engine;

/// <summary>Shows a mesh whose vertices follow bones. Those of a missing bone stay with the renderer's own object.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    readonly Mesh posed = new();
    Matrix4x4[] pose = [];
    (Mesh?, int) posedFrom;

    [Designer] public Mesh? Mesh { get; set; }

    /// <summary>In the order of the mesh's bind poses.</summary>
    [Designer] public Transform?[] Bones { get; set; } = [];

    public override Bounds Bounds => Posed().Bounds;

    public override void Submit(DrawList list) => Submit(list, Posed(), Matrix4x4.Identity);

    protected internal override void OnDestroy() => posed.DestroyNow();

    /// <summary>The mesh in the world's space.</summary>
    Mesh Posed()
    {
        var mesh = Mesh.OrNull();
        bool replaced = posedFrom != (mesh, mesh?.Version ?? 0);
        if (replaced)
        {
            posedFrom = (mesh, mesh?.Version ?? 0);
            posed.CopyFrom(mesh ?? new());
            pose = new Matrix4x4[posed.BindPoses.Count + 1];
        }
        if (mesh is not null && TakePose(mesh))
            Bend(mesh);
        return posed;
    }

    /// <summary>Says whether anything has moved. The last matrix is the renderer's own.</summary>
    bool TakePose(Mesh mesh)
    {
        bool moved = false;
        for (int i = 0; i < pose.Length; i++)
        {
            var bone = i < mesh.BindPoses.Count && i < Bones.Length ? Bones[i].OrNull() : null;
            var matrix = bone is null ? Transform.Matrix : mesh.BindPoses[i] * bone.Matrix;
            moved |= matrix != pose[i];
            pose[i] = matrix;
        }
        return moved;
    }

    void Bend(Mesh mesh)
    {
        int own = pose.Length - 1;
        for (int i = 0; i < mesh.Positions.Count; i++)
        {
            var weight = i < mesh.BoneWeights.Count ? mesh.BoneWeights[i] : new(own);
            var (first, second) = (Math.Min(weight.Bone, own), Math.Min(weight.OtherBone, own));
            var matrix = Matrix4x4.Lerp(pose[first], pose[second], weight.OtherShare);
            posed.Positions[i] = Vector3.Transform(mesh.Positions[i], matrix);
            if (i < mesh.Normals.Count)
                posed.Normals[i] = Vector3.TransformNormal(mesh.Normals[i], matrix);
        }
        posed.Apply();
    }
}
