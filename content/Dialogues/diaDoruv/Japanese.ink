INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: こんばんは。少しばかり話を用意してきました。カード十一枚分です。
-> END

=== Performance_Board
Politician: 理事会は聞いていますよ、院長。ごゆっくり。ほどほどに。
-> END

=== Performance_Proud
Doruv: この病院はリズムを守っています。すべての心臓が。私はそれを……誇りに思う。
-> END

=== Rave_Letter
Doruv: 理事会からの手紙だ。「定例監査。静かに済ませること」
Doruv: 読んだよ。音を上げてくれ。
-> END
