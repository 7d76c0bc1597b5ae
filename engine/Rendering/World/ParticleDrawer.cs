/*
 * Draws a particle effect one layer at a time, filling a single shared batch with quads and
 * handing it to the mesh drawer with a single shared material. Both are set anew for each layer,
 * so a layer must be drawn before the next one begins.
 */
namespace Brask.Engine;

/// <summary>Draws the particles of an effect as quads, layer by layer.</summary>
internal sealed class ParticleDrawer(MeshDrawer drawer, QuadBatch batch)
{
    private readonly Material _material = Material.Effect(Surface.Textured);

    public void Draw(ParticleEmitter effect, Camera camera)
    {
        foreach (var layer in effect.Layers)
        {
            batch.Begin(camera);
            AddQuads(layer);
            _material.MainTexture = layer.Style.Texture ?? Texture.White;
            _material.Blending = layer.Style.IsAdditive ? Blending.Additive : Blending.Transparent;
            drawer.Draw(batch, _material);
        }
    }

    private void AddQuads(ParticleEmitter layer)
    {
        var toWorld = layer.ParticlesToWorld;
        // The length of the Y axis alone scales both width and height: an emitter scaled by 2
        // turns a size of 0.5 into 1.
        var scale = toWorld.Y.Length();
        foreach (ref readonly var particle in layer.Particles)
        {
            var center = Vector3.Transform(particle.Position, toWorld);
            var size = particle.Size * scale;
            // A particle at rest has no direction to stretch along, so it faces the camera even in
            // a streaked layer.
            if (layer.Style.Streak > 0 && particle.Velocity != Vector3.Zero)
            {
                var along = Vector3.TransformNormal(particle.Velocity, toWorld).Normalized();
                batch.Add(center, batch.Across(center, along) * size.X / 2, along * size.Y / 2, particle.Color);
            }
            else
            {
                batch.AddFacing(center, size, particle.Rotation, particle.Color);
            }
        }
    }
}
