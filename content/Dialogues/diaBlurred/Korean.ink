INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: 1장. 밤의 병동. 텔레비전 소리가 너무 크다.
Jorn: 됐다. 껐다. 이제 째깍거리는 건 내 심장뿐이다.
-> END

=== Middle
Jorn: 눈을 돌리면 얼굴들이 잿빛이 된다. 사라지기 전에 적어 둔다.
Jorn: 옆 침대의 오벨라. 그녀는 4분의 3박자로 코를 곤다.
-> END

=== Page
Jorn: 한 페이지만 더. 집에 가지 않는 의사 이야기.
Jorn: 박자를 지키면 글자가 흐려지지 않는다. 해 보자.
-> END
