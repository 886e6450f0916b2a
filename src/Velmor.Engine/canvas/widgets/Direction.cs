namespace VelmorEngine.UI;

public enum Direction
{
    Right,
    Left,
    Up,
    Down,
}

internal static class DirectionExtensions
{
    extension(Direction direction)
    {
        public Axis Axis => direction is Direction.Right or Direction.Left ? Axis.Horizontal : Axis.Vertical;

        /// <summary>Turns a fraction of the way in this direction into one along its axis, and back.</summary>
        public float Orient(float fraction) => direction is Direction.Right or Direction.Up ? fraction : 1 - fraction;

        /// <summary>The part of the unit square that lies between two fractions of the way in this direction.</summary>
        public Rect Stretch(float from, float to)
        {
            var start = Math.Min(direction.Orient(from), direction.Orient(to));
            return new Rect(Vector2.Zero.With(direction.Axis, start), Vector2.One.With(direction.Axis, to - from));
        }
    }
}
