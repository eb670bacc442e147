using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// One draw call of a view: a sub-mesh (−1 for all of them) with a material, over <see cref="Count"/> matrices
/// from <see cref="First"/> in <see cref="RenderQueue.Matrices"/>: instances of a mesh, or the bones of one skinned mesh.
/// <see cref="Depth"/> is the view depth of its (nearest) centre.
/// </summary>
public readonly record struct Draw(Mesh Mesh, int SubMesh, Material Material, int First, int Count, bool Skinned, float Depth);

/// <summary>
/// One outline hull: a whole mesh at its matrices (as in <see cref="Draw"/>), in a colour and a width in pixels.
/// <see cref="SeeThrough"/> tells that the body itself is not opaque, so it cannot hide its own hull: only the rim
/// outside its outline may be drawn.
/// </summary>
public readonly record struct OutlineDraw(Mesh Mesh, int First, int Count, bool Skinned, Color Color, float Width, bool SeeThrough);

/// <summary>
/// A renderer that passed its checks this frame, with the mesh it draws in the view and the leaner one of its shadow
/// and outline hull, its matrices and world box.
/// </summary>
internal readonly record struct RenderItem(Renderer Renderer, Mesh Mesh, Mesh Lean, int First, int Count, Bounds Bounds);

/// <summary>A sub-mesh of an item waiting to be sorted into draws.</summary>
internal readonly record struct DrawEntry(int Item, int SubMesh, Material Material, int MaterialKey, int MeshKey, float Depth, float ViewDepth);

/// <summary>The sun's shadow volume for a view.</summary>
public readonly record struct ShadowView(Matrix4x4 ViewProjection, Vector3 Direction, float Strength, float TexelSize);

/// <summary>An outline hull waiting to be grouped into draws.</summary>
internal readonly record struct HullEntry(int Item, int MeshKey, Color Color, float Width, bool SeeThrough);
