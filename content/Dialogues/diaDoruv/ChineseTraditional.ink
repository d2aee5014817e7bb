INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: 晚上好。我準備了幾句話。一共十一張卡片。
-> END

=== Performance_Board
Politician: 董事會在聽，院長。慢慢來。別太慢。
-> END

=== Performance_Proud
Doruv: 這家醫院守著節拍。每一顆心都是。我為此……感到驕傲。
-> END

=== Rave_Letter
Doruv: 董事會的來信。「例行檢查。保持安靜。」
Doruv: 我讀過了。把音樂開大。
-> END
