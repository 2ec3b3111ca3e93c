
namespace Platform.World;

/// <summary>
/// A component that hears the contacts of the box colliders on its own object: a contact begins, goes on every
/// frame and ends; with a trigger box on either side the trigger calls come instead of the collision ones.
/// </summary>
public interface IPhysicsContactReceiver
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);

    void OnTriggerEnter(BoxCollider other);

    void OnTriggerStay(BoxCollider other);

    void OnTriggerExit(BoxCollider other);
}
