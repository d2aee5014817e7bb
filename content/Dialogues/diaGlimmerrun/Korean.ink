INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: 모니터는 옆구리에, 숲은 환하게. 선생님, 박자 세 주세요!
-> END

=== Two_Start
Kiv: 또 째깍거려요. 박자는 두모가, 달리기는 내가.
-> END

=== Three_Start
Kiv: 마지막 배송, 제일 빠르게. 그다음엔 잠.
-> END
