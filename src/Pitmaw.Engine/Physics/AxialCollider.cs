namespace Pitmaw.Engine;

/// <summary>A round shape along the object's Y axis, sized by radius and height.</summary>
public abstract class AxialCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius { get => _radius; set => SetFigure(ref _radius, value); }

    public float Height { get => _height; set => SetFigure(ref _height, value); }
}
