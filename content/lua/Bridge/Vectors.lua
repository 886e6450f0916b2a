-- Vector2, Vector3 and Vector4. Each is spelled out, because straight-line code is what the JIT compiles best.
local record = require "Bridge.Record"
local setmetatable, sqrt, type = setmetatable, math.sqrt, type

-- Gives a vector type everything that follows from its sum, its scaling and its dot product.
local function complete(Vector, add, scale, dot)
    Vector.__add, Vector.Dot = add, dot

    function Vector.__sub(a, b) return add(a, scale(b, -1)) end

    function Vector.__unm(a) return scale(a, -1) end

    function Vector.__div(a, divisor) return scale(a, 1 / divisor) end

    function Vector.__mul(a, b)
        if type(a) == "number" then return scale(b, a) end
        return scale(a, b)
    end

    function Vector:Length() return sqrt(dot(self, self)) end

    -- A vector of no length stays as it is.
    function Vector:Normalized()
        local length = self:Length()
        return self / (length > 0 and length or 1)
    end

    function Vector.Distance(a, b) return (a - b):Length() end

    function Vector.Lerp(from, to, amount) return from + (to - from) * amount end
end

local Vector2 = record("Vector2", { "X", "Y" })

function Vector2.New(x, y) return setmetatable({ X = x or 0, Y = y or 0 }, Vector2) end

complete(Vector2,
    function(a, b) return Vector2.New(a.X + b.X, a.Y + b.Y) end,
    function(a, k) return Vector2.New(a.X * k, a.Y * k) end,
    function(a, b) return a.X * b.X + a.Y * b.Y end)

local Vector3 = record("Vector3", { "X", "Y", "Z" })

function Vector3.New(x, y, z) return setmetatable({ X = x or 0, Y = y or 0, Z = z or 0 }, Vector3) end

function Vector3.Cross(a, b)
    return Vector3.New(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X)
end

complete(Vector3,
    function(a, b) return Vector3.New(a.X + b.X, a.Y + b.Y, a.Z + b.Z) end,
    function(a, k) return Vector3.New(a.X * k, a.Y * k, a.Z * k) end,
    function(a, b) return a.X * b.X + a.Y * b.Y + a.Z * b.Z end)

local Vector4 = record("Vector4", { "X", "Y", "Z", "W" })

function Vector4.New(x, y, z, w) return setmetatable({ X = x or 0, Y = y or 0, Z = z or 0, W = w or 0 }, Vector4) end

complete(Vector4,
    function(a, b) return Vector4.New(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W) end,
    function(a, k) return Vector4.New(a.X * k, a.Y * k, a.Z * k, a.W * k) end,
    function(a, b) return a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W end)
