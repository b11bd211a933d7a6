// The faces under an outline, set back a little so that the lines on their edges win the depth test.
#pragma depth_offset 1 1

uniform vec4 _Color = vec4(0.0, 0.0, 0.0, 1.0);

#pragma vertex
void main() { gl_Position = _ModelViewProjection * vec4(aPosition, 1.0); }

#pragma fragment
void main() { fragColor = _Color; }
