/*
 * Sweeps a circle along a path to make a tube whose thickness may vary. Stations first splits the
 * path into places, each with its share of the length, and Along then puts a ring of points around
 * every one, turning a single frame from heading to heading as it goes. The rings must be added in
 * path order, because each frame builds on the last and JoinGrid links neighbouring rings.
 */
namespace Engine;

/// <summary>Round tubes with rounded ends.</summary>
static class Tubes
{
    /// <summary>The thicknesses are spread evenly over the length of the path.</summary>
    public static Geometry Along(IReadOnlyList<Vector3> written, float[] thicknesses, bool closed, Fineness fineness)
    {
        var path = Stations(closed ? [.. written, written[0]] : written, thicknesses.Length);
        int sides = fineness.Times(0.8f).Sides(thicknesses.Max());
        // A quarter of the sides makes the round ends about as fine as the tube: 12 sides give 3
        // steps of 30 degrees. A closed tube has no ends.
        int endSteps = closed ? 0 : Math.Max(1, sides / 4);
        var tube = new Geometry();
        var frame = Rotations.LookAlong(Heading(0));
        for (int i = 0; i < path.Count; i++)
        {
            var forward = frame.Rotate(Vector3.Forward);
            // Turning the previous frame, rather than making a new one from each heading, carries
            // its roll along and keeps the sides from twisting.
            if (forward.AngleTo(Heading(i)) > 0.01f)
                frame = Rotations.Between(forward, Heading(i)) * frame;
            // The first station starts with a ring shrunk to a point and opens to full width; the
            // last one does the reverse. That adds endSteps rings at either end, as the JoinGrid
            // count expects.
            int first = i == 0 ? -endSteps : 0, last = i == path.Count - 1 ? endSteps : 0;
            for (int step = first; step <= last; step++)
                AddRing(path[i], Outlines.Direction(step * 90f / Math.Max(endSteps, 1)));
        }
        return tube.JoinGrid(path.Count + 2 * endSteps, sides + 1);

        Vector3 Heading(int i)
        {
            // On a closed path the last station is the first again, so the neighbours beyond the
            // join are the last but one and number 1.
            int before = i > 0 ? i - 1 : closed ? path.Count - 2 : i, after = i < path.Count - 1 ? i + 1 : closed ? 1 : i;
            var here = path[i].Place;
            return ((here - path[before].Place).Normalised() + (path[after].Place - here).Normalised()).Normalised();
        }

        void AddRing((Vector3 Place, float Share) station, Vector2 tilt)
        {
            // With 3 thicknesses, a share of 0.75 gives 1.5, halfway between the second and the
            // third.
            float at = station.Share * (thicknesses.Length - 1);
            float radius = float.Lerp(thicknesses[(int)at], thicknesses[(int)MathF.Ceiling(at)], at % 1) / 2;
            for (int side = 0; side <= sides; side++)
            {
                var normal = frame.Rotate(new(Outlines.Direction(side * 360f / sides) * tilt.X, tilt.Y));
                tube.Add(station.Place + normal * radius, normal, new((float)side / sides, station.Share));
            }
        }
    }

    /// <summary>The path's points with their share of its length, and more where a thickness would fall between two.</summary>
    static List<(Vector3 Place, float Share)> Stations(IReadOnlyList<Vector3> path, int thicknesses)
    {
        float length = path.Zip(path.Skip(1), Vector3.Distance).Sum(), covered = 0;
        List<(Vector3, float)> stations = [(path[0], 0)];
        foreach (var (from, to) in path.Zip(path.Skip(1)).Where(pair => pair.First != pair.Second))
        {
            float share = Vector3.Distance(from, to) / length;
            // Up to two thicknesses change evenly, so the path's own points are enough. With more,
            // stations lie at most half a thickness interval apart: a straight path with 3 gets 4
            // steps.
            int steps = thicknesses > 2 ? (int)MathF.Ceiling(share * (thicknesses - 1) * 2) : 1;
            for (float step = 1; step <= steps; step++)
                stations.Add((Vector3.Lerp(from, to, step / steps), Maths.Clamp01(covered + share * step / steps)));
            covered += share;
        }
        return stations;
    }
}
