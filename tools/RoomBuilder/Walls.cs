using System.Numerics;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>Builds a straight wall with door openings (lintel, transom, plaster above) and hollow pockets for sliding panels.</summary>
public static class Walls
{
    public const float DoorTop = 1.915f, LintelTop = 2.15f, TransomTop = 2.50f, TallLintel = 0.12f;

    public sealed record Spec(string Name, bool AlongX, float Line, float From, float To, float YF, float YC)
    {
        public float Thick = 0.10f;
        public (float A, float B)[] Doors = [];
        public (float A, float B)[] Pockets = [];
        /// <summary>Room between the two skins of a pocket (the panels' tracks run inside).</summary>
        public float Cavity = 0.08f;
        /// <summary>Offset of the cavity's centre from the wall line (toward +z or +x).</summary>
        public float CavityShift;
        public string Mat = Mats.Plaster;
        public string? Transom;
        public bool Posts = true;
        public float PostTop = -1;
        public float PostEvery = 1.82f;
        /// <summary>Places along the wall where no post may stand (a picture hangs over them).</summary>
        public float[] NoPostAt = [];
        /// <summary>Where the plaster over an opening stops (the top of the wall by default).</summary>
        public float AboveTop = -1;
        /// <summary>Openings as tall as a transom (lintel at its top, no transom band): what stands in them shows up to 2.50.</summary>
        public (float A, float B)[] TallDoors = [];
    }

    public static void Build(Node parent, Spec w)
    {
        var g = parent.Add(w.Name);
        float lo = MathF.Min(w.From, w.To), hi = MathF.Max(w.From, w.To);
        var cuts = new SortedSet<float> { lo, hi };
        foreach (var (a, b) in w.Doors.Concat(w.Pockets)) { cuts.Add(MathF.Min(a, b)); cuts.Add(MathF.Max(a, b)); }
        var pts = cuts.Where(c => c >= lo - 1e-4f && c <= hi + 1e-4f).ToList();
        Vector3 P(float s, float y, float off) => w.AlongX ? new Vector3(s, y, w.Line + off) : new Vector3(w.Line + off, y, s);
        Vector3 S(float len, float h, float th) => w.AlongX ? new Vector3(len, h, th) : new Vector3(th, h, len);
        bool In((float A, float B)[] list, float m) => list.Any(d => m > MathF.Min(d.A, d.B) && m < MathF.Max(d.A, d.B));
        float postTop = w.PostTop > 0 ? w.PostTop : w.YC;
        float aboveTop = w.AboveTop > 0 ? w.AboveTop : w.YC;
        var posts = new SortedSet<float>();
        int k = 0;
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            float a = pts[i], b = pts[i + 1], len = b - a, m = (a + b) / 2;
            if (len < 1e-3f) continue;
            if (In(w.Doors, m) && In(w.TallDoors, m))
            {
                posts.Add(a); posts.Add(b);
                if (aboveTop > TransomTop + 0.01f)
                {
                    float lt = MathF.Min(TransomTop + TallLintel, aboveTop);
                    g.Box($"kamoi{k}", P(m, (TransomTop + lt) / 2, 0), S(len, lt - TransomTop, 0.12f), Mats.Beam);
                    if (aboveTop > lt + 0.01f)
                        g.Box($"above{k}", P(m, (lt + aboveTop) / 2, 0), S(len, aboveTop - lt, w.Thick), w.Mat);
                }
            }
            else if (In(w.Doors, m))
            {
                posts.Add(a); posts.Add(b);
                if (aboveTop > DoorTop + 0.01f)
                {
                    float lt = MathF.Min(LintelTop, aboveTop);
                    g.Box($"kamoi{k}", P(m, (DoorTop + lt) / 2, 0), S(len, lt - DoorTop, 0.12f), Mats.Beam);
                    if (aboveTop > LintelTop + 0.01f)
                    {
                        float tt = MathF.Min(TransomTop, aboveTop);
                        g.Box($"ranma{k}", P(m, (LintelTop + tt) / 2, 0), S(len, tt - LintelTop, 0.04f), w.Transom is null ? w.Mat : w.Transom);
                        if (aboveTop > TransomTop + 0.01f)
                            g.Box($"above{k}", P(m, (TransomTop + aboveTop) / 2, 0), S(len, aboveTop - TransomTop, w.Thick), w.Mat);
                    }
                }
            }
            else if (In(w.Pockets, m))
            {
                float off = w.Cavity / 2 + 0.025f;
                g.Box($"skinA{k}", P(m, (w.YF + w.YC) / 2, w.CavityShift - off), S(len, w.YC - w.YF, 0.05f), w.Mat);
                g.Box($"skinB{k}", P(m, (w.YF + w.YC) / 2, w.CavityShift + off), S(len, w.YC - w.YF, 0.05f), w.Mat);
            }
            else
            {
                g.Box($"wall{k}", P(m, (w.YF + w.YC) / 2, 0), S(len, w.YC - w.YF, w.Thick), w.Mat);
                posts.Add(a); posts.Add(b);
                int n = (int)MathF.Ceiling(len / w.PostEvery - 0.05f);
                for (int j = 1; j < n; j++) posts.Add(a + len * j / n);
            }
            k++;
        }
        if (!w.Posts) return;
        // No post where a panel slides into its pocket.
        var pocketEdges = w.Pockets.SelectMany(q => new[] { q.A, q.B }).ToList();
        int p = 0;
        foreach (var s in posts)
        {
            if (pocketEdges.Any(e => MathF.Abs(e - s) < 0.02f) || w.NoPostAt.Any(e => MathF.Abs(e - s) < 0.02f)) continue;
            float c = Math.Clamp(s, lo + 0.06f, hi - 0.06f);
            g.Box($"hashira{p++}", P(c, (w.YF + postTop) / 2, 0), S(0.12f, postTop - w.YF, 0.13f), Mats.Post);
        }
    }
}
