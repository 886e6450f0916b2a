-- The value records other than vectors.
local record = require "Bridge.Record"
local Vector3 = VelmorEngine.Vector3

local Quaternion = record("Quaternion", { "X", "Y", "Z", "W" })

-- With no arguments, no rotation. VelmorEngine.Rotations converts from and to angles.
function Quaternion.New(x, y, z, w)
    return setmetatable({ X = x or 0, Y = y or 0, Z = z or 0, W = w or 1 }, Quaternion)
end

-- Times a quaternion, that rotation and then this one; times a vector, the rotated vector.
function Quaternion.__mul(a, b)
    local across = Vector3.Cross(a, b)
    if b.W == nil then return b + (across * a.W + Vector3.Cross(a, across)) * 2 end

    local axis = across + Vector3.New(a.X, a.Y, a.Z) * b.W + Vector3.New(b.X, b.Y, b.Z) * a.W
    return Quaternion.New(axis.X, axis.Y, axis.Z, a.W * b.W - Vector3.Dot(a, b))
end

local Color = record("Color", { "R", "G", "B", "A" })

function Color.New(r, g, b, a)
    return setmetatable({ R = r or 0, G = g or 0, B = b or 0, A = a or 1 }, Color)
end

function Color.__mul(a, b) return Color.New(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A) end

function Color.Lerp(from, to, amount)
    local function mix(field) return from[field] + (to[field] - from[field]) * amount end
    return Color.New(mix "R", mix "G", mix "B", mix "A")
end

local Color32 = record("Color32", { "R", "G", "B", "A" })

function Color32.New(r, g, b, a)
    return setmetatable({ R = r or 0, G = g or 0, B = b or 0, A = a or 255 }, Color32)
end

function Color32:ToColor() return Color.New(self.R / 255, self.G / 255, self.B / 255, self.A / 255) end

local Rect = record("Rect", { "X", "Y", "Width", "Height" })

function Rect.New(x, y, width, height)
    return setmetatable({ X = x or 0, Y = y or 0, Width = width or 0, Height = height or 0 }, Rect)
end

function Rect:Contains(point)
    return point.X >= self.X and point.X < self.X + self.Width and point.Y >= self.Y and point.Y < self.Y + self.Height
end

local Padding = record("Padding", { "Left", "Right", "Top", "Bottom" })

function Padding.New(left, right, top, bottom)
    return setmetatable({ Left = left or 0, Right = right or 0, Top = top or 0, Bottom = bottom or 0 }, Padding)
end

local Ray = record("Ray", { "Origin", "Direction" })

function Ray.New(origin, direction)
    return setmetatable({ Origin = origin, Direction = direction:Normalized() }, Ray)
end

function Ray:PointAt(distance) return self.Origin + self.Direction * distance end
