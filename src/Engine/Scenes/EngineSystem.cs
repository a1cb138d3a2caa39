namespace Sentrix.Engine;

/// <summary>A part of the engine or the platform that works in every tick. <see cref="Runtime.System{T}"/> makes one for each game.</summary>
public abstract class EngineSystem
{
    /// <summary>Within a phase, lower values go first.</summary>
    public virtual int Order => 0;

    /// <summary>After input is read and scenes are loaded and started, before physics and updates.</summary>
    public virtual void BeginTick() { }

    /// <summary>After the components' own physics step.</summary>
    public virtual void PhysicsStep() { }

    /// <summary>Once a tick, whether or not a physics step fell into it.</summary>
    public virtual void AfterPhysics() { }

    /// <summary>After updates, delayed calls and sequences, before late updates.</summary>
    public virtual void AfterUpdate() { }

    /// <summary>After late updates and destructions, before the sequences that wait for the end of the frame.</summary>
    public virtual void AfterLateUpdate() { }

    public virtual void EndTick() { }

    /// <summary>The game is over: finish what is being written and let go of threads and sockets.</summary>
    public virtual void Shutdown() { }
}
