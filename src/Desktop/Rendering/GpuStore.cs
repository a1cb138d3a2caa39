using Silk.NET.OpenGL;
using Texture = Sentrix.Engine.Texture;

namespace Sentrix.Desktop;

/// <summary>The graphics card's copies of the engine's meshes and textures. Each is freed when long unused.</summary>
sealed class GpuStore(GL gl)
{
    readonly Dictionary<object, Entry> entries = [];
    long frame;

    public void Draw(Mesh mesh) => Draw(mesh, 0, mesh.Indices.Length);

    /// <summary>Draws a run of the mesh's triangles, counted in indices.</summary>
    public void Draw(Mesh mesh, int firstIndex, int indexCount)
    {
        var copy = Find<GpuMesh>(mesh) ?? Keep(mesh, GpuMesh.ForWorld(gl));
        if (copy.Version != mesh.Version) copy.Upload(mesh.Vertices, mesh.Indices, changesOften: copy.Version != null);
        copy.Version = mesh.Version;
        copy.Draw(firstIndex, indexCount);
    }

    /// <summary>Call this for a render texture before drawing begins: making its surface binds that surface.</summary>
    public Surface SurfaceOf(RenderTexture texture) =>
        Find<Surface>(texture) ?? Keep(texture, new Surface(gl, texture.Width, texture.Height));

    public GpuTexture TextureOf(Texture texture)
    {
        if (texture is RenderTexture drawn) return SurfaceOf(drawn).Texture;

        var copy = Find<GpuTexture>(texture)
            ?? Keep(texture, new GpuTexture(gl, texture.Width, texture.Height, InternalFormat.Rgba8, texture.Filter, texture.Repeat));
        copy.Refresh(texture);
        return copy;
    }

    /// <summary>
    /// Frees the meshes and textures that a frame about to be drawn does not show, before it uploads its own: on the first
    /// frame of a new scene, so that the two scenes' copies are never held at once. A drawn texture that turns out to be
    /// wanted after all is drawn again from its recipe.
    /// </summary>
    public void KeepOnly(DrawList list)
    {
        frame++;
        foreach (var pass in list.Passes)
        {
            Mark(pass.Target);
            Mark(pass.Lighting.BakedShadows);
            Mark(pass.Lighting.GroundTexture);
            Mark(pass.Opaque);
            Mark(pass.Blended);
            Mark(pass.Casters);
        }

        foreach (var run in list.Ui.Runs)
            Mark(run.Texture);

        int freed = 0;
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed == frame) continue;

            entry.Copy.Dispose();
            entries.Remove(key);
            freed++;
        }

        if (freed > 0) NativeHeap.GiveBackFreeMemory();
    }

    /// <summary>Frees whatever the last so many frames have not used.</summary>
    public void EndFrame(int framesToKeep)
    {
        if (++frame % framesToKeep != 0) return;

        int freed = 0;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed <= framesToKeep) continue;

            entry.Copy.Dispose();
            entries.Remove(key);
            freed++;
        }

        if (freed > 0) NativeHeap.GiveBackFreeMemory();
    }

    void Mark(List<DrawItem> items)
    {
        foreach (var item in items)
        {
            Mark(item.Mesh);
            Mark(item.Material.Texture);
        }
    }

    void Mark(object? key)
    {
        if (key != null && entries.TryGetValue(key, out var entry)) entry.LastUsed = frame;
    }

    T? Find<T>(object key) where T : class
    {
        if (!entries.TryGetValue(key, out var entry)) return null;

        entry.LastUsed = frame;
        return (T)entry.Copy;
    }

    T Keep<T>(object key, T copy) where T : IDisposable
    {
        entries[key] = new Entry(copy) { LastUsed = frame };
        return copy;
    }

    sealed class Entry(IDisposable copy)
    {
        public IDisposable Copy => copy;
        public long LastUsed { get; set; }
    }
}
