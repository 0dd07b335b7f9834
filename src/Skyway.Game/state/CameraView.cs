namespace Skyway.Game.state;

/// <summary>The race camera the player chose (the camera key steps through them in this order).</summary>
public enum CameraView
{
    /// <summary>Close behind the car.</summary>
    Chase,
    /// <summary>Further back and higher: more of the road, a smaller car.</summary>
    FarChase,
    /// <summary>On the bonnet, looking down the road.</summary>
    Hood,
}
