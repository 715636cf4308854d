namespace Engine;

/// <summary>Stand-ins with fewer triangles for one version of a mesh, each made when it is first asked for.</summary>
/// <param name="build">Makes the mesh anew, with a surface that strays by about so many metres at most.</param>
sealed class CoarseCopies(Mesh fine, Func<float, Mesh> build)
{
    const float WorthwhileShare = 0.85f;

    static readonly float[] Tolerances = [0.012f, 0.035f, 0.09f, 0.25f];

    readonly Mesh?[] copies = new Mesh?[Tolerances.Length];
    readonly int version = fine.Version;

    /// <param name="keep">False where the caller makes its own copy and will not ask again.</param>
    public Mesh Within(float tolerance, bool keep)
    {
        int step = Tolerances.Length - 1;
        while (step >= 0 && !(Tolerances[step] <= tolerance))
            step--;
        if (step < 0 || fine.Version != version)
            return fine;

        if (copies[step] is { } known)
            return known;

        var copy = build(Tolerances[step]);
        copy = copy.TriangleCount < fine.TriangleCount * WorthwhileShare ? copy : fine;
        return keep ? copies[step] = copy : copy;
    }

    public void Destroy()
    {
        foreach (var copy in copies)
            if (copy != fine)
                copy?.DestroyNow();
    }
}
