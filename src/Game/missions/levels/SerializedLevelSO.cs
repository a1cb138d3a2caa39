namespace Sentrix;

/// <summary>A level description, the resource "Scene/Level_N": walls, trees and props in the order in which they are built.</summary>
public sealed class SerializedLevelSO
{
    public List<SerializedObjectData> serializedObjects = [];
    public string levelname = "";

    /// <summary>Appends the objects of a scene that was put together by hand.</summary>
    public void CollectData(IEnumerable<SceneObject.SceneObjectData> objects, string levelname)
    {
        this.levelname = levelname;
        var seen = new HashSet<string>();
        foreach (var (root, _, sceneObject, isPrefab) in objects)
        {
            if (sceneObject is null)
            {
                Log.Error($"PrefabsObject without sceneObject on scene {levelname} is not prefab {root.GetPath()}");
            }
            else if (!isPrefab)
            {
                Log.Error($"{root.Name} on scene {levelname} is not prefab ");
            }
            else
            {
                if (!seen.Add(sceneObject.uniqueId))
                    Log.Error($"{root.Name} on scene {levelname} has duplicate ID");

                serializedObjects.Add(SerializedObjectData.Of(root, sceneObject));
            }
        }
    }
}
