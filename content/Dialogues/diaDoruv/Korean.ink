INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: 안녕하십니까. 몇 마디 준비했습니다. 카드 열한 장 분량입니다.
-> END

=== Performance_Board
Politician: 이사회가 듣고 있어요, 원장님. 천천히 하세요. 너무 천천히는 말고요.
-> END

=== Performance_Proud
Doruv: 이 병원은 박자를 지킵니다. 모든 심장이요. 저는 그게... 자랑스럽습니다.
-> END

=== Rave_Letter
Doruv: 이사회에서 온 편지요. "정기 점검. 조용히 진행할 것."
Doruv: 다 읽었어요. 볼륨 올려요.
-> END
