namespace Sentrix.Content;

/// <summary>The marks that tracks leave.</summary>
public static class TrackMarks
{
    const int Sections = 48;
    const float Width = 0.22f;
    const float Lift = 0.02f;

    /// <summary>An empty mark for one track. It must be spawned at the origin, under no parent.</summary>
    public static Entity Make() => new Entity("TrackMark")
        .With(new MeshRenderer { Material = EffectMaterials.Tracks, CastShadows = false, ReceiveShadows = false })
        .With(new Skidmarks { maxMarks = Sections, markWidth = Width, groundOffset = Lift });

    /// <summary>Makes a track point leave a mark of its own.</summary>
    public static Entity Under(Entity trackPoint) => trackPoint
        .With(new SkidmarkGenerator { minDistance = 0.3f })
        .With(new OwnTrackMark());

    sealed class OwnTrackMark : Component
    {
        protected override void OnStart()
        {
            var marks = Skidmarks.CreateSkidmarks(Entity.Name, EffectMaterials.Tracks, Lift);
            marks.maxMarks = Sections;
            marks.markWidth = Width;
            Get<SkidmarkGenerator>().skidmarks = marks;
        }
    }
}
