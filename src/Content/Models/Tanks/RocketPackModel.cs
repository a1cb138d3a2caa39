namespace Sentrix.Content;

/// <summary>A load of rockets, standing nose up. Each has its mesh on itself and points down once its rotation is cleared.</summary>
public sealed record RocketPackModel(Entity Root, Entity[] Rockets);
