/*
 * Chooses one of AudioManager's three ambient sources once, at start, from the current stage's
 * biome number; numbers other than 0, 1 and 2 start nothing.
 */
namespace Sentrix;

/// <summary>Starts the ambience of the stage's biome.</summary>
public sealed class AmbientSound : Component
{
    protected override void OnStart()
    {
        var audio = AudioManager.instance;
        var ambience = DataStages.stage[Global.currentStage].biomeType switch
        {
            0 => audio.ambientSnow,
            1 => audio.ambientDesert,
            2 => audio.ambientForest,
            _ => null,
        };
        ambience?.Play();
    }
}
