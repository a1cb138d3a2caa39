namespace Sentrix;

/// <summary>The mark that a track leaves: a ring of sections joined into a strip, the oldest giving way to the newest.</summary>
public sealed class Skidmarks : Component
{
    /// <summary>Seconds between two looks at whether there is anything to add or redraw.</summary>
    public const float Interval = 0.1f;

    const int NoSection = -1;

    public int maxMarks = 32;
    public float markWidth = 0.26f;
    public float groundOffset = 0.01f;

    /// <summary>In world space: the object that draws it stays at the origin.</summary>
    public Mesh mesh = new();

    MarkSection[] skidmarks = [];
    int numMarks;
    bool updated;

    /// <summary>Puts a new, empty mark into the scene.</summary>
    public static Skidmarks CreateSkidmarks(string suffix, Material mat, float groundOffset)
    {
        var marks = new Skidmarks { groundOffset = groundOffset };
        var renderer = new MeshRenderer { Material = mat, CastShadows = false, ReceiveShadows = false };
        World.Spawn(new Entity("Skid_" + suffix).With(renderer).With(marks));
        return marks;
    }

    protected override void OnWake()
    {
        mesh.Reserve(4 * maxMarks, 2 * maxMarks);
        Entity.Find<MeshRenderer>()?.Mesh = mesh;
    }

    protected override void OnEnable() => StartSequence(KeepFresh(), nameof(KeepFresh));

    protected override void OnDisable() => StopSequence(nameof(KeepFresh));

    /// <summary>Adds a section joined to section <paramref name="lastIndex"/> (-1 begins a track) and gives its number.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (skidmarks.Length != maxMarks) skidmarks = new MarkSection[maxMarks];
        if (intensity <= 0) return NoSection;

        ref var section = ref skidmarks[numMarks % maxMarks];
        section.pos = pos + normal * groundOffset;
        section.normal = normal;
        section.intensity = (byte)(MathF.Min(intensity, 1) * 255);
        section.lastIndex = lastIndex;
        if (lastIndex != NoSection)
        {
            ref var previous = ref skidmarks[lastIndex % maxMarks];
            var halfWidth = Vector3.Cross(section.pos - previous.pos, normal).Normalized() * markWidth * 0.5f;
            section.posl = section.pos + halfWidth;
            section.posr = section.pos - halfWidth;
            if (previous.lastIndex == NoSection) (previous.posl, previous.posr) = (section.posl, section.posr);
        }

        updated = true;
        return numMarks++;
    }

    public void ClearMesh()
    {
        numMarks = 0;
        Array.Clear(skidmarks);
        mesh.Clear();
    }

    public void RefreshMesh()
    {
        mesh.Clear();
        for (var slot = 0; slot < Math.Min(numMarks, maxMarks); slot++)
        {
            var section = skidmarks[slot];
            if (section.lastIndex == NoSection || section.lastIndex <= numMarks - maxMarks) continue;

            var previous = skidmarks[section.lastIndex % maxMarks];
            var first = mesh.AddVertex(previous.Corner(previous.posl, 0, 0));
            mesh.AddVertex(previous.Corner(previous.posr, 1, 0));
            mesh.AddVertex(section.Corner(section.posl, 0, 1));
            mesh.AddVertex(section.Corner(section.posr, 1, 1));
            mesh.AddTriangle(first, first + 2, first + 1);
            mesh.AddTriangle(first + 2, first + 3, first + 1);
        }
    }

    IEnumerable<Wait> KeepFresh()
    {
        // Many marks must not all be rebuilt in the same frame.
        yield return Wait.Seconds(Rng.Range(0f, Interval));
        while (true)
        {
            if (updated) RefreshMesh();
            updated = false;
            yield return Wait.Seconds(Interval);
        }
    }

    struct MarkSection
    {
        public Vector3 pos;
        public Vector3 normal;
        public Vector3 posl;
        public Vector3 posr;
        public byte intensity;
        public int lastIndex;

        public readonly Vertex Corner(Vector3 position, float u, float v) =>
            new(position, normal, new PackedColor(0, 0, 0, intensity), new Vector2(u, v));
    }
}
