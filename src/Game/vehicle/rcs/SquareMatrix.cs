namespace QV.Physics;

/// <summary>Arithmetic on small row-major square matrices.</summary>
static class SquareMatrix
{
    /// <summary>The adjugate over the determinant; a singular matrix gives values that are not finite.</summary>
    public static void Invert(ReadOnlySpan<float> matrix, int size, Span<float> inverse)
    {
        double determinant = Minor(matrix, size, 0, 0);
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                int sign = (row + column) % 2 == 0 ? 1 : -1;
                inverse[column * size + row] = (float)(sign * Minor(matrix, size, 1 << row, 1 << column) / determinant);
            }
        }
    }

    public static void Transpose(ReadOnlySpan<float> matrix, int size, Span<float> transposed)
    {
        for (int i = 0; i < matrix.Length; i++)
            transposed[i % size * size + i / size] = matrix[i];
    }

    public static void MultiplyColumn(ReadOnlySpan<float> matrix, ReadOnlySpan<float> column, Span<float> product)
    {
        product.Clear();
        for (int i = 0; i < matrix.Length; i++)
            product[i / column.Length] += matrix[i] * column[i % column.Length];
    }

    /// <summary>
    /// The determinant of what is left without the rows and columns whose bits are set, expanded along its first row.
    /// </summary>
    static double Minor(ReadOnlySpan<float> matrix, int size, int struckRows, int struckColumns)
    {
        int row = BitOperations.TrailingZeroCount(~struckRows);
        if (row == size)
            return 1;

        double sum = 0;
        int sign = 1;
        for (int column = 0; column < size; column++)
        {
            if ((struckColumns & (1 << column)) != 0)
                continue;
            double rest = Minor(matrix, size, struckRows | (1 << row), struckColumns | (1 << column));
            sum += sign * matrix[row * size + column] * rest;
            sign = -sign;
        }
        return sum;
    }
}
