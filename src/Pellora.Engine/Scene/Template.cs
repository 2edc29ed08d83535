namespace Pellora.Engine.Scene;

/// <summary>Builds a fresh copy of an object tree, as a prefab in a scene editor would.</summary>
public delegate SceneObject Template(World world);
