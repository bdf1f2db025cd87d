namespace PictureGen;

/// <summary>Where a flag sits inside its picture: a 3:2 rounded rectangle centred on the square.</summary>
public sealed record FlagFrame(double Left, double Top, double Width, double Height, double Radius)
{
    public static readonly FlagFrame Standard = new(8, 44, 240, 160, 28);

    public double Right => Left + Width;

    public double Bottom => Top + Height;

    public double CentreX => Left + (Width / 2);

    public double CentreY => Top + (Height / 2);

    public Shape Face => Shape.RoundRect(Left, Top, Right, Bottom, Radius);

    /// <summary>A point given as fractions of the flag's width and height.</summary>
    public (double X, double Y) At(double u, double v) => (Left + (u * Width), Top + (v * Height));

    /// <summary>A rectangle given as fractions of the flag's width and height.</summary>
    public Shape Region(double u0, double v0, double u1, double v1) =>
        Shape.Rect(Left + (u0 * Width), Top + (v0 * Height), Left + (u1 * Width), Top + (v1 * Height));
}
