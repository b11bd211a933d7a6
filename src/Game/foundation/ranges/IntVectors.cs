/*
 * Integer vectors whose components lie in declared order, as Components reads them.
 */
namespace com.tavo.Mathematics;

public record struct int2(int x, int y);

public record struct int3(int x, int y, int z);

public record struct int4(int x, int y, int z, int w);
