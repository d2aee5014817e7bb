INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: 他又穿着好西装睡着了，连领带都系着。
MrHalvek: 绅士随时都准备好了。
-> END

=== Ending
MrHalvek_happy: 准备睡了。领带留到明早。
MrsHalvek_happy: 晚安，你这个老糊涂。
-> END
