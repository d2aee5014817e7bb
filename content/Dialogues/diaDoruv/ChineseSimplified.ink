INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: 晚上好。我准备了几句话。一共十一张卡片。
-> END

=== Performance_Board
Politician: 董事会在听，院长。慢慢来。别太慢。
-> END

=== Performance_Proud
Doruv: 这家医院守着节拍。每一颗心都是。我为此……感到骄傲。
-> END

=== Rave_Letter
Doruv: 董事会的来信。“例行检查。保持安静。”
Doruv: 我读过了。把音乐开大。
-> END
