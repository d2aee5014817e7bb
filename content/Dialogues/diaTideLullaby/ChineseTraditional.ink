INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 牌子上寫著打烊了。[smallPause]我能在裡面等嗎？
BrewinBarista_happy: 只要你不介意我一邊擦桌子一邊唱歌。
-> END

=== Ending
HoodieBoy_happy: 剛才那是什麼歌？
BrewinBarista_happy: 家鄉的歌。[smallPause]是大海先唱的。
-> END
