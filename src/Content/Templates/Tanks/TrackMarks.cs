namespace Sentrix.Content;

/// <summary>The marks that tracks leave.</summary>
public static class TrackMarks
{
    const int Sections = 48;

    /// <summary>An empty mark for one track. It must be spawned at the origin, under no parent.</summary>
    public static Entity Make() => new Entity("TrackMark")
        .With(new MeshRenderer { Material = EffectMaterials.Tracks, CastShadows = false })
        .With(new Skidmarks { maxMarks = Sections, markWidth = 0.22f, groundOffset = 0.02f });

    /// <summary>Makes a track point leave a mark of its own.</summary>
    public static Entity Under(Entity trackPoint) => trackPoint
        .With(new SkidmarkGenerator { minDistance = 0.3f })
        .With(new OwnTrackMark());

    sealed class OwnTrackMark : Component
    {
        protected override void OnStart() => Get<SkidmarkGenerator>().skidmarks = World.Spawn(Make).Get<Skidmarks>();
    }
}
