-- The pages of the effects gallery, in the order that it shows them.
--
-- `name` is a template of the bundle "gallery", put at the origin of the gallery scene while its page shows and
-- destroyed when the page goes. The scene's orthographic camera shows x from -6.4 to 6.4 and y from -3.6 to 3.6
-- (100 pixels a unit at 1280 x 720). `open(page, camera)` and `close(page, camera)`, where given, run as the page
-- comes and goes, with the page's object and the scene's camera.
return {
    { name = "Particles", en = "Particles", zh = "粒子" },
    { name = "Scrolling", en = "Scrolling textures", zh = "纹理滚动" },
    { name = "Glow", en = "Glow", zh = "辉光" },
    { name = "Helpers", en = "Parallax, stars, lanterns and a portrait", zh = "视差、星空、灯笼与肖像" },
    { name = "Replay", en = "Replaying an effect", zh = "特效重播" },
}
