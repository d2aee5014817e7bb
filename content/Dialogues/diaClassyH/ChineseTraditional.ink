INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: 他又穿著好西裝睡著了，連領帶都繫著。
MrHalvek: 紳士隨時都準備好了。
-> END

=== Ending
MrHalvek_happy: 準備睡了。領帶留到明早。
MrsHalvek_happy: 晚安，你這個老糊塗。
-> END
