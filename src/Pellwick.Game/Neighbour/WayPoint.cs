namespace Pellwick.Game;

/// <summary>A point of the neighbour's route: where he goes, how he gets there and what he does on arrival.</summary>
public class WayPoint : GameBehaviour
{
    /// <summary>Seconds the neighbour stays after arriving before he sets off for the next waypoint.</summary>
    public float waitTime;

    /// <summary>Carried in the record; nothing reads it.</summary>
    public float animationSpeedToReach;

    /// <summary>Agent speed while walking to this waypoint.</summary>
    public float navAgentSpeedToReach;

    /// <summary>State played while walking here.</summary>
    public Enemy_States animationToReach = Enemy_States.Walk;

    /// <summary>The scripted action played on arrival.</summary>
    public Enemy_States animationOnReach = Enemy_States.IDLE;

    /// <summary>Whether the neighbour watches for the player while here.</summary>
    public Enemy_States_Detection playerDetection = Enemy_States_Detection.detect;

    /// <summary>Whether arrival re-frames the secondary camera.</summary>
    public bool changeSecondaryCamTransform;

    /// <summary>Secondary camera local position for this action.</summary>
    public Vector3 secondaryCamPos = new(0f, 0.07f, 0f);

    /// <summary>Secondary camera local euler angles (degrees) for this action.</summary>
    public Vector3 secondaryCamRot = Vector3.Zero;

    /// <summary>Secondary camera field of view (degrees) for this action.</summary>
    public float secondaryCamFOV = 43.5f;

    /// <summary>Seconds after arrival before the re-framing starts.</summary>
    public float changeSecondaryCamDelay;
}
