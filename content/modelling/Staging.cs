namespace Kaltmere.Content;

/// <summary>Puts what has been modelled into a tree.</summary>
public static class Staging
{
    extension(Node node)
    {
        /// <summary>Stands the node at a place in its parent, turned by degrees to the right.</summary>
        public Node Placed(Vector3 position, float heading = 0f)
        {
            node.SetLocalPose(position, Quaternion.Euler(0f, heading, 0f));
            return node;
        }

        public MeshRenderer Show(Mesh? mesh, Material material, bool castsShadows = true) =>
            node.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = material,
                    CastsShadows = castsShadows,
                }
            );
    }
}
