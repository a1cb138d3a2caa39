namespace Sentrix;

/// <summary>Keeps a scene's weather objects together; it does nothing by itself.</summary>
public sealed class WeatherController : Component
{
    public Entity? rain;
    public Entity? snow;
    public bool rainEnabled;
    public bool snowEnabled;
}
