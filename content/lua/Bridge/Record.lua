-- Completes a value record. The host has made its table, and sets it as the metatable of every value that it pushes.
return function(name, fields)
    local record = VelmorEngine[name]
    record.__index = record

    function record.__eq(a, b)
        for _, field in ipairs(fields) do
            if a[field] ~= b[field] then return false end
        end
        return true
    end

    function record:__tostring()
        local texts = {}
        for i, field in ipairs(fields) do
            local value = self[field]
            texts[i] = type(value) == "number" and ("%.7g"):format(value) or tostring(value)
        end
        return "(" .. table.concat(texts, ", ") .. ")"
    end

    return record
end
