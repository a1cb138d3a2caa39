namespace Sentrix;

/// <summary>A part of the interface that is only there while mods and blueprints are switched on.</summary>
public sealed class SkillsMechanicElement : Component
{
    protected override void OnEnable()
    {
        if (!FirebaseRemote.instance.SkillsMechanicEnabled()) Entity.Active = false;
    }
}
